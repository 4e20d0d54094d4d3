namespace Rumblock.Engine;

/// <summary>
/// The folder that holds everything the game saves. Names are relative to it and can't lead outside. Its jobs sit in
/// files of their own: reading, writing, groups of writes, setting damage aside, the launch's recovery, and the steps
/// that touch the disk.
/// </summary>
public static partial class DataFolder
{
    const string SideFileSuffix = ".writing";

    /// <summary>Held by the running copy of the game, so that no other opens the same folder.</summary>
    public const string LockFile = "running.lock";

    static DataFolder() => Statics.Register(typeof(DataFolder));

    public static string Root
    {
        get => field ?? throw new InvalidOperationException("The game isn't running.");
        internal set => field = Path.TrimEndingDirectorySeparator(Path.GetFullPath(value));
    }

    /// <summary>
    /// The full path of a name. The data folder and its data model's folder may be links, to another disk say; any
    /// other folder on the way that is a link would lead elsewhere, whatever the text says, so it is refused with a
    /// file error. What the name itself is, each operation sees to.
    /// </summary>
    public static string PathOf(string name)
    {
        string path = Path.GetFullPath(name, Root);
        if (!path.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"'{name}' is outside the data folder.", nameof(name));
        for (int end = path.IndexOf(Path.DirectorySeparatorChar, Root.Length + 1); end > 0; end = path.IndexOf(Path.DirectorySeparatorChar, end + 1))
        {
            if (!IsOwnFolder(path[..end]) && Entries.KindOf(path[..end]) == EntryKind.Link)
                throw new IOException($"'{name}' leads through a link.");
        }
        return path;
    }

    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
