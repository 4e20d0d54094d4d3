using System.Globalization;
using System.Text.Json;

namespace Game;

/// <summary>Holds the remote configuration: the last launch's until this launch's has been fetched.</summary>
public sealed class RemoteConfigHolder
{
    static readonly JsonSerializerOptions _indented = new() { IncludeFields = true, WriteIndented = true };

    public AutoSaver<RemoteConfigData> Data { get; } = new("F_R_C", new RemoteConfigData());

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
        Read(remote, "Ads_Interstitial_Sessions", ref config.Ads_Interstitial_Sessions);
        Read(remote, "Ads_InterstitialTimer", ref config.Ads_Interstitial_Timer);
        Read(remote, "Banner_Refresh_Time", ref config.Banner_Refresh);
        Read(remote, "ABTestGroup", ref config.ABTestGroup);
        Read(remote, "ABTestName", ref config.ABTestName);
        Read(remote, "RV_booster_start", ref config.RV_booster_start);
        Read(remote, "RV_booster_duration", ref config.RV_booster_duration);
        Read(remote, "RV_booster_repeat", ref config.RV_booster_repeat);
        Read(remote, "Push_time", ref config.Push_time);
        Read(remote, "Idle_1m_cost", ref config.Idle_1m_cost);
        return config;
    }

    static void Read(IRemoteConfig remote, string key, ref int value)
    {
        try
        {
            value = unchecked((int)remote.GetLong(key));
        }
        catch (Exception exception)
        {
            Log.Error($"[RemoteConfig] Failed to parse int for key '{key}': {exception.Message}");
        }
    }

    static void Read(IRemoteConfig remote, string key, ref string value)
    {
        try
        {
            value = remote.GetString(key);
        }
        catch (Exception exception)
        {
            Log.Info($"<color=red>[RemoteConfig] Failed to parse string for key '{key}': {exception.Message}");
        }
    }

    static void Read(IRemoteConfig remote, string key, ref float value)
    {
        try
        {
            string raw = remote.GetString(key);
            if (float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed) && float.IsFinite(parsed))
                value = parsed;
            else
                Log.Error($"[RemoteConfig] Cannot parse float for key '{key}', raw value: '{raw}'");
        }
        catch (Exception exception)
        {
            Log.Error($"[RemoteConfig] Failed to parse float for key '{key}': {exception.Message}");
        }
    }
}
