using System.Text.Json;

namespace Game;

/// <summary>Holds the remote configuration: the last launch's until this launch's has been fetched.</summary>
public sealed class RemoteConfigHolder
{
    static readonly JsonSerializerOptions _indented = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>Never null: a stored record that is missing, damaged, of another type or out of range gives the defaults.</summary>
    public AutoSaver<RemoteConfigData> Data { get; } = new("F_R_C", new RemoteConfigData(), config => config?.IsSound() == true);

    /// <summary>Never fails: whatever the service then holds is applied.</summary>
    public async Task FetchRemoteConfig()
    {
        var remote = Outside.RemoteConfig;
        Task fetch;
        try
        {
            fetch = remote.Fetch(cacheExpiry: TimeSpan.Zero);
        }
        catch (Exception exception)
        {
            Log.Error($"[RemoteConfig] FetchAsync call failed: {exception}");
            return;
        }

        await Ended(fetch);
        await Ended(remote.Activate());
        var config = Parse(remote);
        Log.Info("[RemoteConfig] Activated:\n" + JsonSerializer.Serialize(config, _indented));
        Data.value = config;
    }

    static async Task Ended(Task task) => await task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);

    static RemoteConfigData Parse(IRemoteConfig remote)
    {
        var config = new RemoteConfigData();
        foreach (var key in RemoteConfigData.Keys)
            key.Read(remote, config);
        return config;
    }
}
