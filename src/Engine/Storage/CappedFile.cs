namespace Rumblock.Engine;

/// <summary>A file of lines that can't grow for ever: at its cap it becomes the one ".old" copy and starts again.</summary>
public sealed class CappedFile(string path, long maxBytes)
{
    /// <summary>False when the line couldn't be written. That isn't logged, since the log is such a file.</summary>
    public bool TryAppend(string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length >= maxBytes)
                File.Move(path, path + ".old", overwrite: true);
            File.AppendAllText(path, line + "\n");
            return true;
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            return false;
        }
    }
}
