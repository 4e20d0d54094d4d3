using System.Text;

namespace Rumblock.Engine;

/// <summary>Reads of the data folder: only regular files, and what a group or a failed save holds back in place of the disk's older content.</summary>
public static partial class DataFolder
{
    /// <summary>
    /// Whether anything has the name: a folder, a pipe or a link in the place of a file is there too, and
    /// reading it fails as damage. Reads see what the open group has written so far, and what failed saves held back.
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

    /// <summary>Only a regular file is read: a pipe would hang the game and a link leads elsewhere.</summary>
    static FileStream OpenRegular(string path, long largest = long.MaxValue)
    {
        var kind = Entries.KindOf(path);
        if (kind != EntryKind.File)
        {
            string name = Path.GetRelativePath(Root, path);
            throw kind == EntryKind.None ? new FileNotFoundException($"'{name}' isn't there.", path) : new IOException($"'{name}' is {Entries.Describe(kind)}, not a regular file.");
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
        return _group?.TryGetValue(path, out content) == true || _heldBack?.TryGetValue(path, out content) == true;
    }
}
