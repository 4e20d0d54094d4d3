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

    /// <summary>Far more than any group names: a larger record is damage, and isn't read.</summary>
    const long LargestRecord = 1 << 20;

    /// <summary>Held by the running copy of the game, so that no other opens the same folder.</summary>
    public const string LockFile = "running.lock";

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

    /// <summary>
    /// The full path of a name. A folder on the way that is a link would lead elsewhere, whatever the text says,
    /// so it is refused with a file error. What the name itself is, each operation sees to.
    /// </summary>
    public static string PathOf(string name)
    {
        string path = Path.GetFullPath(name, Root);
        if (!path.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"'{name}' is outside the data folder.", nameof(name));
        for (int end = path.IndexOf(Path.DirectorySeparatorChar, Root.Length + 1); end > 0; end = path.IndexOf(Path.DirectorySeparatorChar, end + 1))
        {
            if (Entries.KindOf(path[..end]) == EntryKind.Link)
                throw new IOException($"'{name}' leads through a link.");
        }
        return path;
    }

    /// <summary>
    /// Whether anything has the name: a folder, a pipe or a link in the place of a file is there too, and
    /// reading it fails as damage. Inside a group, reads see what the group has written so far.
    /// </summary>
    public static bool Exists(string name)
    {
        string path;
        try
        {
            path = PathOf(name);
        }
        catch (IOException)
        {
            return true;
        }
        return Pending(path, out var content) ? content != null : Entries.KindOf(path) != EntryKind.None;
    }

    public static byte[] ReadBytes(string name)
    {
        string path = PathOf(name);
        if (Pending(path, out var content))
            return content?.ToArray() ?? throw new FileNotFoundException($"'{name}' was deleted.", path);
        using var file = OpenRegular(path);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    public static string ReadText(string name)
    {
        string path = PathOf(name);
        if (Pending(path, out _))
            return Encoding.UTF8.GetString(ReadBytes(name));
        using var reader = new StreamReader(OpenRegular(path), Encoding.UTF8);
        return reader.ReadToEnd();
    }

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
        string aside = name + DamagedSuffix;
        try
        {
            string path = PathOf(name);
            aside = AsideName(name);
            // Whatever is there moves as it is, a folder or a pipe too, and nothing behind a link.
            if (Step())
                Directory.Move(path, PathOf(aside));
            Log.Error($"'{name}' is damaged and was set aside as '{aside}': {reason}");
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"'{name}' is damaged ({reason}) and couldn't be set aside: {exception.Message}");
        }
    }

    /// <summary>
    /// Like <see cref="SetAside"/>, but copies the file and leaves it in place, for a caller that writes its sound
    /// values back at once: the disk then never lacks them. A file that can't be read is moved aside instead. One
    /// found again as it was copied, after a kill before the write, keeps its one copy.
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
        string aside = name + DamagedSuffix;
        try
        {
            if (CopyOf(name, content) is { } copy)
            {
                Log.Warning($"'{name}' is still damaged, and its copy was set aside before as '{copy}': {reason}");
                return;
            }
            aside = AsideName(name);
            WriteThrough(PathOf(aside), content, durable: false);
            Log.Error($"'{name}' is damaged and a copy was set aside as '{aside}': {reason}");
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"'{name}' is damaged ({reason}) and couldn't be copied aside: {exception.Message}");
        }
    }

    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Before anything reads a save: finishes a group that a kill interrupted after it was complete, and removes
    /// side files that no write will finish. A record that names what no group writes is damage, and none of it
    /// is done. One that can't be finished stays, with its side files, and the game doesn't start: starting
    /// would show half of a change.
    /// </summary>
    /// <exception cref="StartupException">The record can't be finished.</exception>
    internal static void Recover()
    {
        string record = PathOf(GroupRecord);
        if (Entries.KindOf(record) != EntryKind.None && ReadRecord(record) is { } names)
        {
            try
            {
                Finish(names, record);
            }
            catch (Exception exception) when (IsFileError(exception))
            {
                throw new StartupException($"The data folder '{Root}' holds a save that was cut short and can't be finished until the folder can be written ({exception.Message.TrimEnd('.')}).");
            }
            Log.Info($"An interrupted save of {names.Written.Count + names.Deleted.Count} files was finished.");
        }

        try
        {
            // A linked folder is somebody else's: its side files aren't ours to remove.
            var ours = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint, IgnoreInaccessible = false, MatchType = MatchType.Simple };
            int removed = Directory.EnumerateFiles(Root, "*" + SideFileSuffix, ours).Count(TryDelete);
            if (removed > 0)
                Log.Info($"{removed} unfinished side files were removed.");
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Unfinished side files couldn't be removed: {exception.Message}");
        }
    }

    static string AsideName(string name) => AsideNames(name).First(aside => !Exists(aside));

    /// <summary>The name of a file set aside that holds <paramref name="content"/>, if any.</summary>
    static string? CopyOf(string name, byte[] content) => AsideNames(name).TakeWhile(Exists).FirstOrDefault(aside => Holds(aside, content));

    static bool Holds(string name, byte[] content)
    {
        string path = PathOf(name);
        return Entries.KindOf(path) == EntryKind.File && new FileInfo(path).Length == content.Length && ReadBytes(name).AsSpan().SequenceEqual(content);
    }

    static IEnumerable<string> AsideNames(string name)
    {
        yield return name + DamagedSuffix;
        for (int number = 2; ; number++)
            yield return $"{name}{DamagedSuffix}{number}";
    }

    /// <summary>Null when the record is damage, which is set aside.</summary>
    static GroupNames? ReadRecord(string record)
    {
        try
        {
            using var file = OpenRegular(record, LargestRecord);
            var names = JsonSerializer.Deserialize<GroupNames>(file) ?? throw new JsonException("It is empty.");
            return FaultIn(names) is { } fault ? throw new JsonException(fault) : names;
        }
        catch (Exception exception) when (exception is JsonException || IsFileError(exception))
        {
            SetAside(GroupRecord, $"an interrupted save that was not done: {exception.Message}");
            return null;
        }
    }

    /// <summary>A group names each file once, never a side file, a set-aside file, the lock or its own record, and reaches its side files through no link.</summary>
    static string? FaultIn(GroupNames names)
    {
        if (names.Written is not { } written || names.Deleted is not { } deleted)
            return "It lacks a list of names.";
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string? name in written.Concat(deleted))
        {
            if (name == null || !seen.Add(name))
                return $"It names {(name == null ? "nothing" : $"'{name}' twice")}.";
            if (name is GroupRecord or LockFile || Path.GetExtension(name) == SideFileSuffix || Path.GetExtension(name).StartsWith(DamagedSuffix, StringComparison.Ordinal))
                return $"It names '{name}', which no save writes.";
            try
            {
                if (Path.GetRelativePath(Root, PathOf(name)) != name)
                    return $"It names '{name}' in a roundabout way.";
            }
            catch (Exception exception) when (exception is ArgumentException or IOException)
            {
                return exception.Message;
            }
        }
        return written.Select(name => PathOf(name) + SideFileSuffix).FirstOrDefault(side => Entries.KindOf(side) is not (EntryKind.None or EntryKind.File)) is { } odd
            ? $"'{Path.GetRelativePath(Root, odd)}' is no regular file."
            : null;
    }

    /// <summary>Only a regular file is read: a pipe would hang the game and a link leads elsewhere.</summary>
    static FileStream OpenRegular(string path, long largest = long.MaxValue)
    {
        var kind = Entries.KindOf(path);
        if (kind != EntryKind.File)
        {
            string name = Path.GetRelativePath(Root, path);
            throw kind == EntryKind.None ? new FileNotFoundException($"'{name}' isn't there.", path) : new IOException($"'{name}' is a {kind.ToString().ToLowerInvariant()}, not a regular file.");
        }
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (file.Length <= largest)
            return file;
        file.Dispose();
        throw new IOException($"It is larger than {largest >> 10} KiB.");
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
            if (Entries.KindOf(sideFile) == EntryKind.Link)
                throw new IOException($"'{Path.GetRelativePath(Root, sideFile)}' is a link.");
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
            if (Entries.KindOf(path) == EntryKind.None || !Step())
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
