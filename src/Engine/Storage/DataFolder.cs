using System.Text;

namespace Rumblock.Engine;

/// <summary>The folder that holds everything the game saves. Names are relative to it and can't lead outside.</summary>
public static class DataFolder
{
    const string SideFileSuffix = ".writing";
    const string DamagedSuffix = ".damaged";

    static DataFolder() => Statics.Register(typeof(DataFolder));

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

    public static bool Exists(string name) => File.Exists(PathOf(name));

    public static byte[] ReadBytes(string name) => File.ReadAllBytes(PathOf(name));

    public static string ReadText(string name) => File.ReadAllText(PathOf(name));

    /// <summary>Writes a side file and renames it, so a kill at any instant leaves the old content or the new.</summary>
    public static void Write(string name, ReadOnlySpan<byte> content)
    {
        string path = PathOf(name), sideFile = path + SideFileSuffix;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(sideFile, content);
        File.Move(sideFile, path, overwrite: true);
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
        if (Exists(name))
            File.Delete(PathOf(name));
    }

    /// <summary>Moves a damaged file to a name that nothing reads or overwrites, and logs why.</summary>
    public static void SetAside(string name, string reason)
    {
        string aside = name + DamagedSuffix;
        for (int number = 2; Exists(aside); number++)
            aside = $"{name}{DamagedSuffix}{number}";
        try
        {
            File.Move(PathOf(name), PathOf(aside));
            Log.Error($"'{name}' is damaged and was set aside as '{aside}': {reason}");
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"'{name}' is damaged ({reason}) and couldn't be set aside: {exception.Message}");
        }
    }

    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
