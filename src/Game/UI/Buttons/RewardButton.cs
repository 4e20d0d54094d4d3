namespace Game;

/// <summary>A button paid for with a rewarded ad. It pulses while one is ready and shows a loading look otherwise.</summary>
public sealed class RewardButton : BlobButton
{
    internal SceneObject _rewardReadyGO = null!;
    internal SceneObject _rewardLoadingGO = null!;
    internal Label _priceText = null!;

    public void SetPrice(float price) => _priceText.SetNumber(price);

    protected override void OnEnable()
    {
        base.OnEnable();
        Outside.Ads.Hidden += CheckReward;
        Outside.Ads.DisplayFailed += CheckReward;
        Outside.Ads.Loaded += CheckReward;
        CheckReward(null);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Outside.Ads.Hidden -= CheckReward;
        Outside.Ads.DisplayFailed -= CheckReward;
        Outside.Ads.Loaded -= CheckReward;
    }

    void CheckReward(AdInfo? notice)
    {
        bool ready = Controllers.AdMediationService.IsRewardedReady;
        _rewardReadyGO.SetActive(ready);
        _rewardLoadingGO.SetActive(!ready);
        SetPulse(ready);
    }
}
