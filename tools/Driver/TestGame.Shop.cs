namespace Rumblock.Driver;

// The shop and its badges.
public sealed partial class TestGame
{
    public RewardService Rewards => ServiceLocator.Resolve<RewardService>()!;

    /// <summary>On the shop's skins page, with that many coins.</summary>
    public static TestGame InShop(float coins = 0)
    {
        var game = AtMenu();
        game.Currency(CurrencyType.TotalCoins).SetCoins(coins, needSave: true, needUpdate: true);
        return game.OpenShop();
    }

    public TestGame OpenShop()
    {
        this.TapWhenReady("Shop").Run(SettleTime);
        return this;
    }

    /// <summary>The names of the tabs and cells whose badge is lit.</summary>
    public string[] LitBadges() =>
        [.. ScriptedInput.Widgets("Badge").Where(badge => badge.Require<Image>().Enabled).Select(badge => badge.Transform.Parent!.SceneObject.Name).Order(StringComparer.Ordinal)];
}
