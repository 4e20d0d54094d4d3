namespace Rumblock.Engine;

/// <summary>Damaged files moved or copied to a name that nothing reads or overwrites.</summary>
public static partial class DataFolder
{
    const string DamagedSuffix = ".damaged";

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

    static string AsideName(string name) => AsideNames(name).First(aside => !Exists(aside));

    /// <summary>The name of a file set aside that holds <paramref name="content"/>, if any.</summary>
    static string? CopyOf(string name, byte[] content) => AsideNames(name).TakeWhile(Exists).FirstOrDefault(aside => Holds(aside, content));

    /// <summary>Told from the open file: the runtime's file information needs lstat, which a sandbox may refuse.</summary>
    static bool Holds(string name, byte[] content)
    {
        string path = PathOf(name);
        if (Entries.KindOf(path) != EntryKind.File)
            return false;
        using var file = OpenRegular(path);
        if (file.Length != content.Length)
            return false;
        var held = new byte[file.Length];
        file.ReadExactly(held);
        return held.AsSpan().SequenceEqual(content);
    }

    static IEnumerable<string> AsideNames(string name)
    {
        yield return name + DamagedSuffix;
        for (int number = 2; ; number++)
            yield return $"{name}{DamagedSuffix}{number}";
    }
}
