namespace Rumblock.Desktop;

/// <summary>Standard output and error, which may be full, closed or gone: the game goes on without them.</summary>
static class StandardStreams
{
    public static void TryWriteLine(TextWriter stream, string line)
    {
        try
        {
            stream.WriteLine(line);
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
        }
    }
}
