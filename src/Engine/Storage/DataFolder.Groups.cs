using System.Text.Json;

namespace Rumblock.Engine;

/// <summary>Groups of writes that land all together or not at all.</summary>
public static partial class DataFolder
{
    /// <summary>Names the files of a group while its side files are renamed into place.</summary>
    const string GroupRecord = "pending-writes.json";

    /// <summary>The content of each file that the open group writes, by path, in order; null deletes the file.</summary>
    static Dictionary<string, byte[]?>? _group;

    static int _groupDepth;

    /// <summary>The names of a group whose record is in place but whose renames failed, until they are finished.</summary>
    static GroupNames? _unfinished;

    /// <summary>
    /// Holds back every write and deletion until the group is disposed, then makes them all or none of them,
    /// even across a kill at any instant. The preferences' unsaved changes join it, and so does what failed saves
    /// held back. A group begun inside another joins the outer one. A failure such as a full disk is logged, and then
    /// no file has changed: the group is held back, to land whole with the next save that works.
    /// </summary>
    /// <example><code>using (DataFolder.Group()) { upgrade.AddLevel(1); coins.AddCoins(-price); }</code></example>
    public static IDisposable Group()
    {
        _group ??= [];
        _groupDepth++;
        return new GroupScope(Statics.Generation);
    }

    static void EndGroup(int generation)
    {
        if (generation != Statics.Generation || --_groupDepth > 0)
            return;
        Preferences.Save();
        var writes = _group!;
        _group = null;
        if (writes.Count == 0)
            return;
        try
        {
            Save(writes);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Couldn't save {NamesOf(writes.Keys)}: {exception.Message}");
        }
    }

    /// <summary>
    /// The side files first, then the record that names them: up to there nothing has changed, and a failure throws.
    /// Then the renames, which the next launch finishes if they are cut short; a failure among them throws as well.
    /// A group before it whose renames failed is finished first, since its record names side files that this one
    /// would overwrite, or remove if it fails.
    /// </summary>
    static void Commit(Dictionary<string, byte[]?> writes)
    {
        if (_unfinished is { } unfinished)
        {
            Finish(unfinished, PathOf(GroupRecord));
            _unfinished = null;
        }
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
            throw;
        }
        // With its record in place the group is kept, even if the renames are cut short: the next launch finishes
        // it. Renames that fail throw too, so that the group is held back and the next save, which writes a record
        // of its own over this one, takes it along rather than leave its side files to the launch's sweep.
        try
        {
            Finish(names, record);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            _unfinished = names;
            throw;
        }
    }

    static void Finish(GroupNames names, string record)
    {
        foreach (string path in names.Written.Select(PathOf))
        {
            if (Entries.KindOf(path + SideFileSuffix) == EntryKind.File)
                Rename(path + SideFileSuffix, path);
        }
        foreach (string path in names.Deleted.Select(PathOf))
        {
            if (IsThere(path) && Step())
                File.Delete(path);
        }
        if (Step())
            File.Delete(record);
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
