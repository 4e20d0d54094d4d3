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
        string aside = name + DamagedSuffix;
        try
        {
            aside = AsideName(name);
            WriteThrough(PathOf(aside), content, durable: false);
            Log.Error($"'{name}' is damaged and a copy was set aside as '{aside}': {reason}");
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"'{name}' is damaged ({reason}) and couldn't be copied aside: {exception.Message}");
        }
    }

    static string AsideName(string name)
    {
        string aside = name + DamagedSuffix;
        for (int number = 2; Exists(aside); number++)
            aside = $"{name}{DamagedSuffix}{number}";
        return aside;
    }
}
