using System.Text;
using System.Text.Json;

namespace Rumblock.Engine;

/// <summary>The folder that holds everything the game saves. Names are relative to it and can't lead outside.</summary>
public static class DataFolder
{
    const string SideFileSuffix = ".writing";
    const string DamagedSuffix = ".damaged";

    /// <summary>Names the files of a group while its side files are renamed into place.</summary>
    const string GroupRecord = "pending-writes.json";

    static DataFolder() => Statics.Register(typeof(DataFolder));

    /// <summary>The content of each file that the open group writes, by path, in order; null deletes the file.</summary>
    static Dictionary<string, byte[]?>? _group;

    static int _groupDepth;

    /// <summary>For tests: how many more steps (a file written, renamed or deleted) the file layer takes before it stops, as a kill would stop it.</summary>
    internal static int? StepsBeforeStop { get; set; }

    /// <summary>Whether the file layer has refused a step since <see cref="StepsBeforeStop"/> was set.</summary>
    internal static bool Stopped { get; private set; }

    /// <summary>For tests: every file written fails as on a full disk, while renames and deletions still work.</summary>
    internal static bool DiskFull { get; set; }

    /// <summary>Raised for each save that fails, as on a full disk: a write outside a group, or a whole group.</summary>
    public static event Action? SaveFailed;

    /// <summary>Raised for the first save that works after one has failed.</summary>
    public static event Action? SavingRecovered;

    /// <summary>Whether the last save failed.</summary>
    public static bool SavesFailing { get; private set; }

    public static string Root
    {
        get => field ?? throw new InvalidOperationException("The game isn't running.");
        internal set => field = Path.TrimEndingDirectorySeparator(Path.GetFullPath(value));
    }

    public static string PathOf(string name)
    {
        string path = Path.GetFullPath(name, Root);
        return path.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? path
            : throw new ArgumentException($"'{name}' is outside the data folder.", nameof(name));
    }

    /// <summary>Inside a group, reads see what the group has written so far.</summary>
    public static bool Exists(string name) => Pending(PathOf(name), out var content) ? content != null : File.Exists(PathOf(name));

    public static byte[] ReadBytes(string name)
    {
        string path = PathOf(name);
        if (!Pending(path, out var content))
            return File.ReadAllBytes(path);
        return content?.ToArray() ?? throw new FileNotFoundException($"'{name}' was deleted.", path);
    }

    public static string ReadText(string name) => Pending(PathOf(name), out _) ? Encoding.UTF8.GetString(ReadBytes(name)) : File.ReadAllText(PathOf(name));

    /// <summary>Writes a side file and renames it, so a kill at any instant leaves the old content or the new.</summary>
    public static void Write(string name, ReadOnlySpan<byte> content)
    {
        string path = PathOf(name);
        if (_group != null)
            _group[path] = content.ToArray();
        else
            WriteReported(path, content);
    }

    /// <summary>Like <see cref="Write"/>, but a failure such as a full disk is logged and the old file stays.</summary>
    public static bool TryWrite(string name, ReadOnlySpan<byte> content)
    {
        try
        {
            Write(name, content);
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Couldn't save '{name}': {exception.Message}");
            return false;
        }
    }

    public static bool TryWrite(string name, string text) => TryWrite(name, Encoding.UTF8.GetBytes(text));

    public static void Delete(string name)
    {
        string path = PathOf(name);
        if (_group != null)
            _group[path] = null;
        else if (File.Exists(path) && Step())
            File.Delete(path);
    }

    /// <summary>
    /// Holds back every write and deletion until the group is disposed, then makes them all or none of them,
    /// even across a kill at any instant. The preferences' unsaved changes join it. A group begun inside
    /// another joins the outer one. A failure such as a full disk is logged, and then no file has changed.
    /// </summary>
    /// <example><code>using (DataFolder.Group()) { upgrade.AddLevel(1); coins.AddCoins(-price); }</code></example>
    public static IDisposable Group()
    {
        _group ??= [];
        _groupDepth++;
        return new GroupScope(Statics.Generation);
    }

    /// <summary>Moves a damaged file to a name that nothing reads or overwrites, and logs why.</summary>
    public static void SetAside(string name, string reason)
    {
        string aside = AsideName(name);
        try
        {
            if (Step())
                File.Move(PathOf(name), PathOf(aside));
            Log.Error($"'{name}' is damaged and was set aside as '{aside}': {reason}");
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"'{name}' is damaged ({reason}) and couldn't be set aside: {exception.Message}");
        }
    }

    /// <summary>
    /// Like <see cref="SetAside"/>, but copies the file and leaves it in place, for a caller that writes its sound
    /// values back at once: the disk then never lacks them. A file that can't be read is moved aside instead.
    /// </summary>
    public static void CopyAside(string name, string reason)
    {
        byte[] content;
        try
        {
            content = ReadBytes(name);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            SetAside(name, reason);
            return;
        }
        string aside = AsideName(name);
        try
        {
            WriteThrough(PathOf(aside), content, durable: false);
            Log.Error($"'{name}' is damaged and a copy was set aside as '{aside}': {reason}");
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"'{name}' is damaged ({reason}) and couldn't be copied aside: {exception.Message}");
        }
    }

    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Before anything reads a save: finishes a group that a kill interrupted after it was complete, and removes side files that no write will finish.</summary>
    internal static void Recover()
    {
        string record = PathOf(GroupRecord);
        try
        {
            if (File.Exists(record))
            {
                var names = JsonSerializer.Deserialize<GroupNames>(File.ReadAllBytes(record)) ?? throw new JsonException("It is empty.");
                Finish(names, record);
                Log.Info($"An interrupted save of {names.Written.Count + names.Deleted.Count} files was finished.");
            }
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException || IsFileError(exception))
        {
            Log.Error($"An interrupted save couldn't be finished and was dropped: {exception.Message}");
            TryDelete(record);
        }

        try
        {
            int removed = Directory.EnumerateFiles(Root, "*" + SideFileSuffix, SearchOption.AllDirectories).Count(TryDelete);
            if (removed > 0)
                Log.Info($"{removed} unfinished side files were removed.");
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Unfinished side files couldn't be removed: {exception.Message}");
        }
    }

    static string AsideName(string name)
    {
        string aside = name + DamagedSuffix;
        for (int number = 2; Exists(aside); number++)
            aside = $"{name}{DamagedSuffix}{number}";
        return aside;
    }

    static bool Pending(string path, out byte[]? content)
    {
        content = null;
        return _group?.TryGetValue(path, out content) == true;
    }

    static void EndGroup(int generation)
    {
        if (generation != Statics.Generation || --_groupDepth > 0)
            return;
        Preferences.Save();
        var writes = _group!;
        _group = null;
        if (writes.Count > 1)
            Commit(writes);
        else if (writes.Count == 1)
            WriteAlone(writes.Single());
    }

    /// <summary>The side files first, then the record that names them: up to there nothing has changed. Then the renames, which the next launch finishes if they are cut short.</summary>
    static void Commit(Dictionary<string, byte[]?> writes)
    {
        var names = new GroupNames(
            [.. writes.Where(write => write.Value != null).Select(write => Path.GetRelativePath(Root, write.Key))],
            [.. writes.Where(write => write.Value == null).Select(write => Path.GetRelativePath(Root, write.Key))]);
        string record = PathOf(GroupRecord);
        try
        {
            foreach (var (path, content) in writes)
            {
                if (content != null)
                    WriteSideFile(path, content, durable: true);
            }
            WriteThrough(record, JsonSerializer.SerializeToUtf8Bytes(names), durable: true);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            foreach (string path in writes.Keys)
                TryDelete(path + SideFileSuffix);
            Log.Error($"Couldn't save {string.Join(", ", names.Written.Concat(names.Deleted).Select(name => $"'{name}'"))}: {exception.Message}");
            Report(saved: false);
            return;
        }
        // With its record in place the group is kept, even if the renames are cut short.
        Report(saved: true);
        try
        {
            Finish(names, record);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"A save was cut short and will be finished at the next launch: {exception.Message}");
        }
    }

    static void Finish(GroupNames names, string record)
    {
        foreach (string path in names.Written.Select(PathOf))
        {
            if (File.Exists(path + SideFileSuffix))
                Rename(path + SideFileSuffix, path);
        }
        foreach (string path in names.Deleted.Select(PathOf))
        {
            if (File.Exists(path) && Step())
                File.Delete(path);
        }
        if (Step())
            File.Delete(record);
    }

    static void WriteAlone(KeyValuePair<string, byte[]?> write)
    {
        try
        {
            if (write.Value == null)
                Delete(Path.GetRelativePath(Root, write.Key));
            else
                WriteReported(write.Key, write.Value);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Couldn't save '{Path.GetRelativePath(Root, write.Key)}': {exception.Message}");
        }
    }

    static void WriteReported(string path, ReadOnlySpan<byte> content)
    {
        try
        {
            WriteThrough(path, content, durable: false);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Report(saved: false);
            throw;
        }
        Report(saved: true);
    }

    static void Report(bool saved)
    {
        bool recovered = saved && SavesFailing;
        SavesFailing = !saved;
        if (!saved)
            Log.Guard(SaveFailed);
        else if (recovered)
            Log.Guard(SavingRecovered);
    }

    static void WriteThrough(string path, ReadOnlySpan<byte> content, bool durable)
    {
        WriteSideFile(path, content, durable);
        Rename(path + SideFileSuffix, path);
    }

    /// <summary>A side file that can't be written whole is removed.</summary>
    static void WriteSideFile(string path, ReadOnlySpan<byte> content, bool durable)
    {
        if (!Step())
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string sideFile = path + SideFileSuffix;
        try
        {
            using var file = new FileStream(sideFile, FileMode.Create, FileAccess.Write, FileShare.None);
            if (DiskFull)
                throw new IOException($"No space left on device : '{sideFile}'");
            file.Write(content);
            file.Flush(flushToDisk: durable);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            TryDelete(sideFile);
            throw;
        }
    }

    static void Rename(string from, string to)
    {
        if (Step())
            File.Move(from, to, overwrite: true);
    }

    static bool TryDelete(string path)
    {
        try
        {
            if (!File.Exists(path) || !Step())
                return false;
            File.Delete(path);
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            return false;
        }
    }

    static bool Step()
    {
        if (StepsBeforeStop is not { } left)
            return true;
        StepsBeforeStop = left - 1;
        Stopped |= left <= 0;
        return left > 0;
    }

    sealed record GroupNames(List<string> Written, List<string> Deleted);

    sealed class GroupScope(int generation) : IDisposable
    {
        bool _ended;

        public void Dispose()
        {
            if (_ended)
                return;
            _ended = true;
            EndGroup(generation);
        }
    }
}
