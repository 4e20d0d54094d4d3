namespace VideDodi.Ads;

/// <summary>The banner slot. The game displays no banner, so it is never visible and takes no room.</summary>
public sealed class AdMediationBanner : ConnectableBehaviour
{
    public bool BannerVisible => false;

    public bool DisplayBanner() => BannerVisible;

    public void SwitchBanner() => DisplayBanner();

    public void HideBanner() { }

    public float GetBannerHeight() => 0;
}
