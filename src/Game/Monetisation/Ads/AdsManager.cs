namespace Game;

/// <summary>The one way the game asks for an ad, and the rules that space interstitials out.</summary>
public sealed class AdsManager : ConnectableBehaviour
{
    const string SessionsKey = "Session_FB_Limit";
    const string RuleKey = "interAds";
    const string RewardedAdType = "rewarded";

    internal AdMediationService _adMediationService = null!;
    internal List<InterAds> interAds = [];

    /// <summary>The interval also counts from the end of the last rewarded ad.</summary>
    internal bool _pauseAfterReward = true;

    float _showInterval = 25;
    float _lastTimeEndReward;
    int _sessionsLimit;
    int _currentSessionCount;

    static AdsManager() => Statics.Register(typeof(AdsManager));

    public static AdsManager Instance { get; private set; } = null!;

    /// <summary>Enough games have been finished for an interstitial.</summary>
    public bool canShowAdFromLimit => _currentSessionCount >= _sessionsLimit;

    /// <summary>The unscaled time from which the interval counts.</summary>
    public float LastTimeShowAds => GetLastShowTime(_pauseAfterReward);

    static AnalyticsManager Analytics => Controllers.backend.analytics;

    /// <summary>
    /// Shows a rewarded ad, and answers true when it was watched to its reward. With no ad ready it answers false at
    /// once and offers "Try Again", which answers again: a true can follow a false, and come much later.
    /// </summary>
    public void ShowRewardedAd(string placement, Action<bool> onShown)
    {
        if (DebugOptions.Current.SkipADS)
        {
            onShown(true);
            return;
        }

        bool ready = _adMediationService.IsRewardedReady;
        Report(ADSEventType.Available, Analytics.TrackVideoAdsAvailable, placement, ready ? "success" : "not_available");
        if (!ready)
        {
            OfferRetry(placement, onShown);
            onShown(false);
            return;
        }

        Report(ADSEventType.Started, Analytics.TrackVideoAdsStarted, placement, "started");
        _adMediationService.ShowRewarded(watched =>
        {
            Report(ADSEventType.Watched, Analytics.TrackVideoAdsWatch, placement, watched ? "watched" : "canceled");
            onShown(watched);
            _lastTimeEndReward = Time.Unscaled;
        }, placement);
    }

    /// <summary>Counts the trigger for each of its rules, and tries the slot of those that are due.</summary>
    public void AdsEventDone(AdsEvent adsEvent)
    {
        foreach (var (index, rule) in interAds.Index().Where(entry => entry.Item.adsEvent == adsEvent))
        {
            rule.eventsDone = Counts.Add(rule.eventsDone, 1);
            if (rule.eventsDone >= rule.eventsNeed && rule.Show(LastTimeShowAds, _showInterval))
                rule.eventsDone = 0;
            Preferences.SetInt(RuleKey + index, rule.eventsDone);
        }
    }

    /// <summary>The game displays no interstitials: a slot that may open completes at once.</summary>
    public bool ShowInterstitialAd(string placement, Action? onShown = null)
    {
        if (!canShowAdFromLimit)
            return false;
        onShown?.Invoke();
        return true;
    }

    /// <summary>Counts a finished game.</summary>
    public void NextSession() => Preferences.SetInt(SessionsKey, _currentSessionCount = Counts.Add(Preferences.GetInt(SessionsKey, 0, Counts.Range), 1));

    public void InitSessionsLimit(int limit) => (_sessionsLimit, _currentSessionCount) = (limit, Preferences.GetInt(SessionsKey, 0, Counts.Range));

    public float GetLastShowTime(bool afterReward) => afterReward ? _lastTimeEndReward : 0;

    public float GetADSInterval() => _showInterval;

    public void SetShowInterval(float seconds) => _showInterval = seconds;

    protected override void OnCreate()
    {
        Instance = this;
        foreach (var (index, rule) in interAds.Index())
            rule.eventsDone = Preferences.GetInt(RuleKey + index, 0, Counts.Range);
    }

    protected override void OnStart() => connections += Controllers.backend.remoteConfig.Data.SubscribeAndInvoke(Apply);

    static void Report(ADSEventType step, Action<string, string, string> track, string placement, string result)
    {
        AnalyticSender.VideoAds(step, placement, interstitial: false, result);
        track(RewardedAdType, placement, result);
    }

    void OfferRetry(string placement, Action<bool> onShown) =>
        WindowManager.Instance.Show<MessageScreen>()?.Show("Ads not ready, please try again", "Try Again", () =>
        {
            ShowRewardedAd(placement, onShown);
            WindowManager.Instance.CloseTop<MessageScreen>();
        });

    void Apply(RemoteConfigData? config)
    {
        if (config == null)
            return;
        SetShowInterval(config.Ads_Interstitial_Timer);
        InitSessionsLimit(config.Ads_Interstitial_Sessions);
    }
}
