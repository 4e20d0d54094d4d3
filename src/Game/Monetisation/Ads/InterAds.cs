namespace Game;

/// <summary>An interstitial rule: a slot comes due after so many triggers of one kind.</summary>
public sealed class InterAds(AdsEvent adsEvent, int eventsNeed)
{
    public AdsEvent adsEvent { get; } = adsEvent;
    public int eventsNeed { get; } = eventsNeed;

    /// <summary>Triggers since the rule last completed.</summary>
    public int eventsDone { get; internal set; }

    /// <summary>Tries the slot, if the interval since the reference time has passed. Both are unscaled seconds.</summary>
    public bool Show(float referenceTime, float interval) =>
        Time.Unscaled >= referenceTime + interval && AdsManager.Instance.ShowInterstitialAd(adsEvent.ToString());
}
