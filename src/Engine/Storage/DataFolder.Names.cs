namespace Rumblock.Engine;

/// <summary>
/// Which names are the game's own files: one directly in the data folder, the data model's folder or the pages' folder.
/// Links to those folders are followed, as a folder on another disk or a synced one is; a group's record names
/// only such files, and the launch sweeps only their side files.
/// </summary>
public static partial class DataFolder
{
    /// <summary>The folder of the data model's files, one for each record.</summary>
    public const string ModelFolder = "data";

    /// <summary>The folder of the pages that a browser is given to show.</summary>
    public const string PagesFolder = "pages";

    static readonly string[] _ownFolders = ["", ModelFolder, PagesFolder];

    /// <summary>Whether a full path is one of the game's own folders, which a link may stand for.</summary>
    static bool IsOwnFolder(string path) => _ownFolders.Any(folder => path == (folder == "" ? Root : Path.Combine(Root, folder)));

    /// <summary>A file of the game's own, and none that only the file layer keeps: a side file, a set-aside copy, the lock or a group's record.</summary>
    static bool IsOwnFile(string name)
    {
        string file = Path.GetFileName(name);
        return _ownFolders.Contains(Path.GetDirectoryName(name)) && file is not ("" or "." or ".." or GroupRecord or LockFile)
            && Path.GetExtension(file) != SideFileSuffix && !Path.GetExtension(file).StartsWith(DamagedSuffix, StringComparison.Ordinal);
    }

    /// <summary>
    /// What a group may delete: a data model's file, or a key of the encrypted store, whose files carry no extension.
    /// Every other file (the preferences, the identifier and the like) is only ever written whole.
    /// </summary>
    static bool IsDeletable(string name) => IsOwnFile(name) && (Path.GetDirectoryName(name) == ModelFolder || !Path.HasExtension(name));

    /// <summary>A page for a browser is no progress: it can always be written again, and is never part of a change.</summary>
    static bool IsPage(string path) => Path.GetDirectoryName(path) == Path.Combine(Root, PagesFolder);

    /// <summary>The game's own folders as they are now, followed where they are links; one that doesn't exist yet has nothing in it.</summary>
    static IEnumerable<string> OwnFolders() =>
        _ownFolders.Select(folder => folder == "" ? Root : Path.Combine(Root, folder)).Where(path => Entries.KindOf(path) != EntryKind.None);
}
