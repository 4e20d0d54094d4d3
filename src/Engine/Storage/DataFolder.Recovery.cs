using System.Text.Json;

namespace Rumblock.Engine;

/// <summary>What the launch does before anything reads a save: finish an interrupted group, and sweep away side files.</summary>
public static partial class DataFolder
{
    /// <summary>Far more than any group names: a larger record is damage, and isn't read.</summary>
    const long LargestRecord = 1 << 20;

    /// <summary>
    /// Before anything reads a save: finishes a group that a kill interrupted after it was complete, and removes
    /// side files that no write will finish. A record that names what no group writes is damage, and none of it
    /// is done. One that can't be finished stays, with its side files, and the game doesn't start: starting
    /// would show half of a change.
    /// </summary>
    /// <exception cref="StartupException">The record can't be finished.</exception>
    internal static void Recover()
    {
        RefuseUnreadableFolders();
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

        int removed = OwnFolders().Sum(Sweep);
        if (removed > 0)
            Log.Info($"{removed} unfinished side files were removed.");
    }

    /// <summary>
    /// Removes the side files of the game's own files, directly in one of its folders; any other file is somebody
    /// else's, even in a folder that the game shares through a link. A side file that is a link goes itself, and so
    /// does an empty folder, which would stand in the way of every save of its file; one with something in it is
    /// named in the log and left. A folder that can't be swept costs the others nothing.
    /// </summary>
    static int Sweep(string folder)
    {
        try
        {
            var direct = new EnumerationOptions { AttributesToSkip = 0, IgnoreInaccessible = false, MatchType = MatchType.Simple };
            return Directory.EnumerateFileSystemEntries(folder, "*" + SideFileSuffix, direct).ToList()
                .Where(path => IsOwnSideFile(Path.GetRelativePath(Root, path))).Count(path => Entries.KindOf(path) == EntryKind.Folder ? TryDeleteFolder(path) : TryDelete(path));
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Unfinished side files in '{Path.GetRelativePath(Root, folder)}' couldn't be removed: {exception.Message}");
            return 0;
        }
    }

    static bool TryDeleteFolder(string path)
    {
        try
        {
            if (!Step())
                return false;
            Directory.Delete(path);
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            string name = Path.GetRelativePath(Root, path);
            Log.Error($"'{name}' is a folder in the way of saving '{name[..^SideFileSuffix.Length]}', and it isn't empty: move it away to save again ({exception.Message}).");
            return false;
        }
    }

    /// <summary>Showing every saved value at its default, as if the player were new, would be worse than not starting.</summary>
    /// <exception cref="StartupException">The data folder or its data model's folder is no folder that can be read.</exception>
    static void RefuseUnreadableFolders()
    {
        // The pages can always be written again; a folder of them that can't be read costs nothing saved.
        foreach (string folder in _ownFolders.Where(folder => folder != PagesFolder).Select(folder => Path.Combine(Root, folder)))
        {
            string shown = Path.TrimEndingDirectorySeparator(folder);
            EntryKind kind;
            try
            {
                kind = Entries.KindOf(folder);
                if (kind == EntryKind.None)
                    continue;
                if (kind is EntryKind.File or EntryKind.Other)
                    throw new StartupException($"'{shown}' is {Entries.Describe(kind)}, where the saved progress needs a folder; move it away to start.");
                using var entries = Directory.EnumerateFileSystemEntries(folder).GetEnumerator();
                entries.MoveNext();
            }
            catch (DirectoryNotFoundException) when (LinkTargetOf(folder) is { } target)
            {
                // The runtime's words for a link to nothing, or to no folder, are "Could not find a part of the path".
                throw new StartupException($"'{shown}' is a link to {Entries.Describe(target.Kind)} ('{target.Path}'), where the saved progress needs a folder; mend the link to start.");
            }
            catch (Exception exception) when (IsFileError(exception))
            {
                throw new StartupException($"The folder '{shown}', which holds the saved progress, can't be read ({exception.Message.TrimEnd('.')}).");
            }
        }
    }

    /// <summary>Where a link leads in the end, and what is there; null for a name that is no link.</summary>
    static (string Path, EntryKind Kind)? LinkTargetOf(string path)
    {
        try
        {
            return Entries.KindOf(path) == EntryKind.Link && File.ResolveLinkTarget(path, returnFinalTarget: true) is { } target ? (target.FullName, Entries.KindOf(target.FullName)) : null;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            return null;
        }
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

    /// <summary>A group names each file once, and only the game's own files; it deletes only what a save deletes, and its side files are regular files or none.</summary>
    static string? FaultIn(GroupNames names)
    {
        if (names.Written is not { } written || names.Deleted is not { } deleted)
            return "It lacks a list of names.";
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string? name in written.Concat(deleted))
        {
            if (name == null || !seen.Add(name))
                return $"It names {(name == null ? "nothing" : $"'{name}' twice")}.";
            if (!IsSavedFile(name))
                return $"It names '{name}', which no save writes.";
            if (deleted.Contains(name) && !IsDeletable(name))
                return $"It deletes '{name}', which no save deletes.";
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
}
