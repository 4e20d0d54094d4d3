/*
 * Connects the ad service to the game. InitSdk configures and starts it, and the service's Started
 * event leads to OnStarted, which hooks up revenue and the rewarded ad unit. A rewarded request
 * waits in _rewardCallback from ShowRewarded until Answer takes it out. Revenue notices wait in a
 * queue that OnUpdate empties.
 */
namespace VideDodi.Ads;

/// <summary>Starts the ad service, answers each rewarded request exactly once, and passes ad revenue on to attribution.</summary>
public sealed class AdMediationService : Component
{
    const string Currency = "USD";
    const string FallbackCountry = "US";

    internal bool _showMediationDebugger = false;

    /// <summary>An age-restricted player is never shown an ad.</summary>
    internal bool _isAgeRestrictedUser = false;

    internal bool _verboseLogging = true;

    readonly Queue<AdInfo> _queuedAdRevenue = [];
    /// <summary>
    /// The request now waiting for its answer, or null when nobody waits.
    /// </summary>
    Action<bool>? _rewardCallback;

    public AdMediationRewarded Rewarded => field ??= Require<AdMediationRewarded>();
    public AdMediationBanner Banner => field ??= Require<AdMediationBanner>();
    public string CurrentRewardedId => Outside.Settings.RewardedAdUnitId;
    public bool IsRewardedReady => Outside.Ads.IsRewardedReady(CurrentRewardedId);

    public void InitSdk(string userId)
    {
        if (Outside.Settings.SdkKey.Length == 0)
            return;
        var ads = Outside.Ads;
        ads.VerboseLogging = _verboseLogging;
        // Subscribed ahead of Start, so the notice can't come before its handler is there.
        ads.Started += () => OnStarted(userId);
        ads.SdkKey = Outside.Settings.SdkKey;
        if (_isAgeRestrictedUser)
        {
            Log.Warning("Ad mediation: user marked as age-restricted. Skipping SDK initialization.");
            return;
        }

        (ads.HasUserConsent, ads.DoNotSell) = (UserConsentManager.Instance.GdprConsent, false);
        ads.Start();
    }

    /// <summary>A request still waiting for its answer gets false.</summary>
    public void ShowRewarded(Action<bool>? callback, string placement)
    {
        // This refusal leaves a request that is already waiting in place.
        if (!IsRewardedReady)
        {
            callback?.Invoke(false);
            return;
        }

        // The new callback is stored before the ad is shown, so a notice raised during the call
        // finds it. The old one is answered last, when the new request is fully in place.
        var replaced = _rewardCallback;
        _rewardCallback = callback;
        Outside.Ads.ShowRewarded(CurrentRewardedId, placement);
        replaced?.Invoke(false);
    }

    protected override void OnCreate() => Controllers.AdMediationService = this;

    protected override void OnUpdate()
    {
        while (_queuedAdRevenue.TryDequeue(out var ad))
            ReportRevenue(ad);
    }

    static void ReportRevenue(AdInfo ad)
    {
        string country = Region.OfDevice ?? FallbackCountry;
        Outside.Attribution.ReportAdRevenue(
            new(ad.Network, Outside.Ads.Name, Currency, ad.Revenue),
            [("country", country), ("ad_unit", ad.UnitId), ("ad_type", ad.Format), ("placement", ad.Placement)]);
        Log.Info(FormattableString.Invariant(
            $"[AdMediation] Revenue {ad.Revenue:F6} {Currency}: network={ad.Network} country={country} ad_unit={ad.UnitId} ad_type={ad.Format} placement={ad.Placement}"));
    }

    void OnStarted(string userId)
    {
        if (_showMediationDebugger)
            Outside.Ads.ShowDebugger();
        // Revenue is only queued here; the report to attribution is made from OnUpdate.
        Outside.Ads.RevenuePaid += _queuedAdRevenue.Enqueue;
        if (CurrentRewardedId.Length > 0)
        {
            // These come before Init, which asks for the first ad.
            Rewarded.OnReceived += (_, _) => Answer(true);
            Rewarded.OnHidden += _ => Answer(false);
            Rewarded.OnDisplayFailed += _ => Answer(false);
            Rewarded.Init(CurrentRewardedId);
        }
        Outside.Ads.UserId = userId;
        Log.Info("[AdMediation] Set user id: " + userId);
    }

    // The first notice wins: the close that follows a reward finds nobody waiting.
    void Answer(bool rewarded)
    {
        // Cleared before the call: a callback may ask for another ad at once, and clearing
        // afterwards would wipe out that new request.
        var callback = _rewardCallback;
        _rewardCallback = null;
        callback?.Invoke(rewarded);
    }
}
