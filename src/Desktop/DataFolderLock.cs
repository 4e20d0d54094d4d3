namespace Rumblock.Desktop;

/// <summary>Keeps a second copy of the game off the same saves. The system lets go of it however the process ends.</summary>
static class DataFolderLock
{
    public static IDisposable Take(string folder)
    {
        string path = Path.Combine(folder, DataFolder.LockFile);
        try
        {
            Directory.CreateDirectory(folder);
            using var probe = File.Create(Path.Combine(folder, $"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose);
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception) || exception is ArgumentException)
        {
            throw new StartupException($"The data folder '{folder}' can't be written; choose another with --data-dir.");
        }

        try
        {
            // A link would have the lock made or taken elsewhere; the link itself is only a name here.
            if (new FileInfo(path).LinkTarget != null)
                File.Delete(path);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            throw new StartupException($"Rumblock is already running on '{folder}'.");
        }
    }
}
