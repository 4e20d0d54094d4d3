using System.Text.RegularExpressions;

namespace Rumblock.Engine;

/// <summary>
/// Which names are the game's own files: the names that its saves write, and not a whole folder, since the data folder
/// or its data model's folder may be a link to a folder that others keep their files in too. Links to the game's
/// folders are followed, as a folder on another disk or a synced one is; a group's record names only the files that
/// groups write, and the launch sweeps only the side files of the game's own files.
/// </summary>
public static partial class DataFolder
{
    /// <summary>The folder of the data model's files, one for each record.</summary>
    public const string ModelFolder = "data";

    /// <summary>The folder of the pages that a browser is given to show.</summary>
    public const string PagesFolder = "pages";

    /// <summary>The identifier of the install, made at its first launch.</summary>
    public const string IdentityFile = "identity.txt";

    /// <summary>The reminders that the game has scheduled.</summary>
    public const string NotificationsFile = "notifications.json";

    /// <summary>The consent's answers, kept where other software of the device reads them.</summary>
    public const string SharedPreferencesFile = "shared-preferences.json";

    static readonly string[] _ownFolders = ["", ModelFolder, PagesFolder];

    /// <summary>The few files at the top that saves write whole, beside the encrypted store's.</summary>
    static readonly string[] _fixedFiles = [Preferences.FileName, IdentityFile, NotificationsFile, SharedPreferencesFile];

    /// <summary>A data model's file: the full name of its record's type, in the namespace Data, then its key.</summary>
    [GeneratedRegex(@"^Data\.[A-Za-z0-9_.]+\.json$", RegexOptions.CultureInvariant)]
    private static partial Regex ModelFile();

    /// <summary>A file of the encrypted store: its layer, the key encrypted in Base64 (whole blocks, with "f" for "/"), then "6".</summary>
    [GeneratedRegex(@"^(Default|Layer[1-4]|SystemLayer)([A-Za-z0-9+=]{4}){6,}6$", RegexOptions.CultureInvariant)]
    private static partial Regex StoreFile();

    /// <summary>A page that the game ships.</summary>
    [GeneratedRegex(@"^[A-Za-z0-9_-]+\.html$", RegexOptions.CultureInvariant)]
    private static partial Regex PageFile();

    /// <summary>A set-aside copy's suffix, which a number follows from the second copy on.</summary>
    [GeneratedRegex(@"\.damaged[0-9]*$", RegexOptions.CultureInvariant)]
    private static partial Regex DamagedEnding();

    /// <summary>Whether a full path is one of the game's own folders, which a link may stand for.</summary>
    static bool IsOwnFolder(string path) => _ownFolders.Any(folder => path == (folder == "" ? Root : Path.Combine(Root, folder)));

    /// <summary>Whether saves write the name, relative to the data folder, and so whether a group may write it.</summary>
    public static bool IsSavedFile(string name)
    {
        string file = Path.GetFileName(name);
        return Path.GetDirectoryName(name) switch
        {
            "" => _fixedFiles.Contains(file) || StoreFile().IsMatch(file),
            ModelFolder => ModelFile().IsMatch(file),
            _ => false,
        };
    }

    /// <summary>
    /// What a group may delete: a data model's file, or a key of the encrypted store. Every other file (the
    /// preferences, the identifier and the like) is only ever written whole.
    /// </summary>
    static bool IsDeletable(string name) => IsSavedFile(name) && !_fixedFiles.Contains(name);

    /// <summary>
    /// Whether a side file that no write will finish is the file layer's own: that of a saved file, a page, a copy
    /// set aside of a saved file, or a group's record. Any other is somebody else's, and stays.
    /// </summary>
    static bool IsOwnSideFile(string name)
    {
        if (!name.EndsWith(SideFileSuffix, StringComparison.Ordinal))
            return false;
        string written = name[..^SideFileSuffix.Length];
        string copied = DamagedEnding().Replace(written, "");
        return IsSavedFile(written) || (copied != written && IsSavedFile(copied)) || written == GroupRecord
            || (Path.GetDirectoryName(written) == PagesFolder && PageFile().IsMatch(Path.GetFileName(written)));
    }

    /// <summary>A page for a browser is no progress: it can always be written again, and is never part of a change.</summary>
    static bool IsPage(string path) => Path.GetDirectoryName(path) == Path.Combine(Root, PagesFolder);

    /// <summary>The game's own folders as they are now, followed where they are links; one that doesn't exist yet has nothing in it.</summary>
    static IEnumerable<string> OwnFolders() =>
        _ownFolders.Select(folder => folder == "" ? Root : Path.Combine(Root, folder)).Where(path => Entries.KindOf(path) != EntryKind.None);
}
