using System.Text;

namespace Rumblock.Engine;

/// <summary>A file of lines that can't grow for ever: at its cap it becomes the one ".old" copy and starts again.</summary>
public sealed class CappedFile(string path, long maxBytes)
{
    /// <summary>
    /// False when the line couldn't be written, or wouldn't fit under the cap even on its own, since half a line
    /// is no line. That isn't logged, since the log is such a file.
    /// </summary>
    public bool TryAppend(string line)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
        if (bytes.Length > maxBytes)
            return false;
        try
        {
            // Appending through a link would write elsewhere, and to a pipe would wait for a reader.
            if (Entries.KindOf(path) is not (EntryKind.None or EntryKind.File))
                return false;
            // The length of what is open, since the runtime's file information needs lstat, which a sandbox may refuse.
            using (var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete))
            {
                if (file.Length + bytes.Length <= maxBytes)
                {
                    file.Write(bytes);
                    return true;
                }
            }
            Renames.Replace(path, path + ".old");
            File.AppendAllBytes(path, bytes);
            return true;
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            return false;
        }
    }
}
