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
}
