namespace Game;

/// <summary>The remote configuration, with the value each key has when it can't be read.</summary>
[Serializable]
public sealed class RemoteConfigData
{
    /// <summary>The local time of the idle-income reminder.</summary>
    public string Push_time = "15:00";

    /// <summary>Idle income in coins a minute.</summary>
    public float Idle_1m_cost = 2;

    /// <summary>Finished games before the first interstitial.</summary>
    public int Ads_Interstitial_Sessions = 1;

    /// <summary>The least seconds between a rewarded ad and an interstitial.</summary>
    public int Ads_Interstitial_Timer = 25;

    public int Banner_Refresh = 10;
    public string ABTestGroup = "undefined";
    public string ABTestName = "undefined";

    /// <summary>Seconds into a level until the first bonus offer.</summary>
    public float RV_booster_start = 10;

    /// <summary>Seconds that an offer stays.</summary>
    public float RV_booster_duration = 12;

    /// <summary>Seconds from the end of one offer to the next.</summary>
    public float RV_booster_repeat = 60;

    public bool Enable_New_Boosters;

    /// <summary>The longest text that a remote key may hold, in characters.</summary>
    public const int LongestText = 64;

    /// <summary>Every remote key in the order it is read, with the values it may take; any other value gives way to the default.</summary>
    internal static readonly RemoteKey[] Keys =
    [
        new IntKey("Ads_Interstitial_Sessions", 0, 1000, config => ref config.Ads_Interstitial_Sessions),
        new IntKey("Ads_InterstitialTimer", 0, 3600, config => ref config.Ads_Interstitial_Timer),
        new IntKey("Banner_Refresh_Time", 1, 3600, config => ref config.Banner_Refresh),
        new TextKey("ABTestGroup", config => ref config.ABTestGroup),
        new TextKey("ABTestName", config => ref config.ABTestName),
        new FloatKey("RV_booster_start", 0, 3600, config => ref config.RV_booster_start),
        new FloatKey("RV_booster_duration", 1, 600, config => ref config.RV_booster_duration),
        new FloatKey("RV_booster_repeat", 0, 3600, config => ref config.RV_booster_repeat),
        new TextKey("Push_time", config => ref config.Push_time),
        new FloatKey("Idle_1m_cost", 0, 1000, config => ref config.Idle_1m_cost),
    ];

    /// <summary>False when a stored record holds a value that its key may not take.</summary>
    public bool IsSound() => Array.TrueForAll(Keys, key => key.Holds(this));
}
