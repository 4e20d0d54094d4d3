/*
 * Takes a rewarded ad from loading to closing, with the loaded units in a set and the latest ad
 * put on screen in one field. Start must have found a key before a load can succeed. A loaded unit
 * can then be shown once, and closing its ad leads to End, which gives out the reward and the
 * Hidden notice. The service conditions decide whether loading and display work.
 */
namespace Rumblock.Services;

/// <summary>The built-in ad service: it shows the game's own <see cref="HouseAd"/> and earns nothing.</summary>
public sealed class HouseAds : IAdMediation
{
    const string RewardedFormat = "REWARDED";

    static readonly AdReward _reward = new("reward", 1);

    readonly HashSet<string> _loadedUnits = [];
    bool _started;
    HouseAd? _onScreen;

    public event Action? Started;
    public event Action<AdInfo>? Loaded;
    public event Action<AdInfo>? LoadFailed;
    public event Action<AdInfo>? Displayed;
    public event Action<AdInfo>? DisplayFailed;
    public event Action<AdInfo>? RevenuePaid;
    public event Action<AdReward, AdInfo>? RewardReceived;
    public event Action<AdInfo>? Hidden;

    public string Name => "house";
    public bool VerboseLogging { get; set; }
    public string SdkKey { private get; set; } = "";
    public string UserId { get; set; } = "";
    public bool HasUserConsent { get; set; }
    public bool DoNotSell { get; set; }

    /// <summary>
    /// The key is read when the posted action runs, not at the call. With an empty key Started
    /// isn't raised, and loads end in LoadFailed.
    /// </summary>
    public void Start() => MainLoop.Post(() =>
    {
        _started = SdkKey.Length > 0;
        if (_started)
            Started?.Invoke();
    });

    public void ShowDebugger() =>
        Log.Info($"[HouseAds] started={_started} consent={HasUserConsent} doNotSell={DoNotSell} loaded=[{string.Join(',', _loadedUnits)}]");

    public void LoadRewarded(string unitId) => Load(Describe(unitId, placement: "")).Forget();

    public bool IsRewardedReady(string unitId) => _loadedUnits.Contains(unitId);

    /// <summary>
    /// The unit is removed before Show first waits, so a second call for it at once fails to
    /// display, and a display that fails still uses the ad up.
    /// </summary>
    public void ShowRewarded(string unitId, string placement) => Show(Describe(unitId, placement), wasLoaded: _loadedUnits.Remove(unitId)).Forget();

    async Task Load(AdInfo ad)
    {
        await MainLoop.NextFrame();
        bool loaded = _started && await Service.AdLoading.Answer();
        if (loaded)
            _loadedUnits.Add(ad.UnitId);
        Announce(loaded ? Loaded : LoadFailed, ad, loaded ? "loaded" : "failed to load");
    }

    async Task Show(AdInfo ad, bool wasLoaded)
    {
        await Task.Yield();
        // The screen is checked after the wait, because another ad may have come up meanwhile.
        bool mayShow = wasLoaded && await Service.AdDisplay.Answer() && !_onScreen.Exists();
        if (!mayShow || Resources.Load<Template<HouseAd>>(HouseAd.ResourceName) is not { } template)
        {
            Announce(DisplayFailed, ad, "failed to display");
            return;
        }

        _onScreen = template.Instantiate();
        // Posted so that the notices don't run inside HouseAd.Close.
        _onScreen.Closed += watched => MainLoop.Post(() => End(ad, watched));
        Announce(Displayed, ad, "displayed");
        RevenuePaid?.Invoke(ad);
    }

    void End(AdInfo ad, bool watched)
    {
        // Whatever the game does with its reward, the next ad must still be asked for.
        if (watched)
            Log.Guard(() => RewardReceived?.Invoke(_reward, ad));
        Announce(Hidden, ad, watched ? "watched" : "closed early");
    }

    AdInfo Describe(string unitId, string placement) => new(unitId, Name, placement, RewardedFormat, Revenue: 0);

    void Announce(Action<AdInfo>? notice, AdInfo ad, string what)
    {
        // A load has an empty placement, and TrimEnd drops the space left before it.
        if (VerboseLogging)
            Log.Info($"[HouseAds] Ad {what}. {ad.Placement}".TrimEnd());
        notice?.Invoke(ad);
    }
}
