/*
 * Keeps one rewarded ad unit supplied. Init hooks the ad service's events and asks for the first
 * load; a failed load, a failed display or a closed ad leads to the next. Listeners hear of
 * rewards, closes, failed displays and revenue through the four events.
 */
namespace VideDodi.Ads;

/// <summary>Keeps one rewarded ad loaded, trying again ever more slowly while loads fail.</summary>
public sealed class AdMediationRewarded : Component
{
    /// <summary>The wait doubles from 2 s up to 64 s.</summary>
    const int MostDoublings = 6;

    string _adUnitId = "";
    int _retryAttempt;

    public event Action<AdReward, AdInfo>? OnReceived;
    public event Action<AdInfo>? OnHidden;
    public event Action<AdInfo>? OnDisplayFailed;
    public event Action<AdInfo>? OnPaid;

    /// <summary>
    /// Call once: the handlers stay attached, so a second call would double each notice.
    /// </summary>
    public void Init(string adUnitId)
    {
        _adUnitId = adUnitId;
        var ads = Outside.Ads;
        ads.Loaded += _ => _retryAttempt = 0;
        // The first failure waits 1 << 1 = 2 s, the second 4 s, the sixth and later 64 s.
        ads.LoadFailed += _ => CallLater(1 << Math.Min(MostDoublings, ++_retryAttempt), LoadRewardedAd);
        ads.DisplayFailed += ad => RaiseAndReload(OnDisplayFailed, ad);
        ads.Hidden += ad => RaiseAndReload(OnHidden, ad);
        ads.RewardReceived += (reward, ad) => OnReceived?.Invoke(reward, ad);
        ads.RevenuePaid += ad => OnPaid?.Invoke(ad);
        LoadRewardedAd();
    }

    void RaiseAndReload(Action<AdInfo>? notice, AdInfo ad)
    {
        notice?.Invoke(ad);
        LoadRewardedAd();
    }

    void LoadRewardedAd() => Outside.Ads.LoadRewarded(_adUnitId);
}
