namespace Rumblock.Services;

/// <summary>The built-in identity: a random identifier kept in the data folder.</summary>
public sealed class FileIdentityProvider : IIdentityProvider
{
    public const string FileName = DataFolder.IdentityFile;

    public void GetAppId(Action<string> onSuccess, Action<string?> onError) => Answer(onSuccess, onError).Forget();

    static async Task Answer(Action<string> onSuccess, Action<string?> onError)
    {
        if (!await Service.Identity.Answer())
        {
            onError("The service is unavailable.");
            return;
        }

        try
        {
            onSuccess(ReadOrCreate().ToString());
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            onError(exception.Message);
        }
    }

    static Guid ReadOrCreate()
    {
        if (DataFolder.Exists(FileName))
        {
            try
            {
                if (Guid.TryParse(DataFolder.ReadText(FileName), out var stored))
                    return stored;
                DataFolder.SetAside(FileName, "It holds no identifier.");
            }
            catch (Exception exception) when (DataFolder.IsFileError(exception))
            {
                // A folder or a pipe in its place: out of the way, so the new one can be kept.
                DataFolder.SetAside(FileName, exception.Message);
            }
        }
        // Not from the host's seed: two installs started with one seed must still differ.
        var created = Guid.NewGuid();
        DataFolder.TryWrite(FileName, created.ToString());
        return created;
    }
}
