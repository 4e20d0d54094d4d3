/*
 * Supplies the ad windows and the objects behind ads and analytics in two steps. Register stores
 * what is looked up by name, and Build returns the node for the scene; the main scene calls them
 * in that order.
 */
namespace Rumblock.Content;

/// <summary>The scene's ad and analytics objects, and the resources and windows they use.</summary>
static class MonetisationContent
{
    public static void Register()
    {
        Resources.Add(FileRemoteConfig.ResourceName, Assets.Text("remote-config.json"));
        // The tip is drawn inside the lambda, so each ad made from the template picks anew, from 0
        // up to the last index.
        Resources.Add(HouseAd.ResourceName, new Template<HouseAd>("Ad", () => HouseAdScreen.Build(Rng.Cosmetic.Next(AdTips.All.Length))));
        AddWindow(AdWindows.Message);
        AddWindow(AdWindows.BonusOffer);
        AddWindow(EndOfRun.CompleteWindow);
    }

    public static SceneObject Build()
    {
        // Add comes last because it returns the component, which AdsManager needs, where Having
        // returns the object.
        var mediation = Node("Ad mediation").Having(new AdMediationRewarded()).Having(new AdMediationBanner()).Add<AdMediationService>();
        return Node("Monetisation",
            Node("Analytics").Having(new AnalyticsService()).Having(new AnalyticSender()),
            mediation.SceneObject,
            Node("Ads").Having(new AdsManager { _adMediationService = mediation, interAds = [new(AdsEvent.AfterLose, 2), new(AdsEvent.AfterRestart, 3)] }),
            Node("Identity").Having(new AppSetIdInitializer()),
            Node("Attribution").Having(new AttributionInitializer { appID = Application.Name, getConversionData = true }),
            Node("Social").Having(new SocialInit()));
    }
}
