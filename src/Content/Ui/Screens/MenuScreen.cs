/*
 * Builds the menu panel and the hub, the bar of tabs with the coin counter and the settings
 * button. Panel and Hub both return hidden trees, whose widgets are collected through out
 * variables while the tree is built and then handed to the PanelMenu or HubMenu that runs them.
 * Upgrade makes the cards for Panel, and Tab the tabs for Hub.
 */
namespace Rumblock.Content;

/// <summary>The menu and the hub beneath it.</summary>
static class MenuScreen
{
    public const float HubHeight = 82;

    public static SceneObject Logo(float size) => Text("RUMBLOCK", size, 500, Theme.Gold).Named("Logo").Having(new TakesRoom { _rank = RoomRank.Title });

    public static PanelMenu Panel(GameData data)
    {
        // The order of the manager's upgrades matters here: the first goes to the speed button and
        // the second to the cube button.
        var (coins, speed, size) = (data[CurrencyType.TotalCoins], data.Manager.Upgrade[0], data.Manager.Upgrade[1]);
        // Heights are counted up from the hub's bar. The Play row starts at 82 + 34 = 116 and is
        // 108 high, so it ends at 224, 18 below the upgrades slot at 242. The slot's width of 500
        // is two cards of 243 and a gap of 14.
        var panel = Sheet("Menu").Hidden().With(Stage(
            Logo(76).At(Anchor.Top, 0, 96),
            MenuEntries.Event(),
            MenuEntries.League(),
            Box("Upgrades slot", 500, 104).At(Anchor.Bottom, 0, HubHeight + 160).With(
                Row(14, Upgrade(speed, coins, out var speedButton), Upgrade(size, coins, out var sizeButton)).Named("Upgrades").Out(out var upgrades)),
            Row(14,
                TallAdButton("Start x10", out var bigger, 186, 108),
                Button(new BlobButton { _alwaysPulse = true, _pulseAmplitude = 0.04f }, "Play", Theme.Green, 300, 108, Text("Play", 54, 240)).Get(out BlobButton play))
                .At(Anchor.Bottom, 0, HubHeight + 34))).Having(new PreviewClearing());
        return panel.Add(new PanelMenu
        {
            _startButton = play,
            _startBiggerButton = bigger,
            _upgradesPanel = upgrades,
            _speedButton = speedButton,
            _cubeButton = sizeButton,
            _upgradeSpeed = speed,
            _upgradeCube = size,
            _currency = coins,
        });
    }

    /// <summary>What the menu and the shop share: the coins and the two tabs.</summary>
    public static SceneObject Hub(GameData data)
    {
        var bar = Box("Tabs", 0, HubHeight).Having(new Image { Color = Theme.Navy, BlocksPointer = true }).At(Anchor.Bottom);
        (bar.RectTransform.AnchorMin, bar.RectTransform.AnchorMax) = (Vector2.Zero, Vector2.UnitX);
        bar.With(Row(0, Tab("Home", "home", out var home, out var homeRaised), Tab("Shop", "shop", out var shop, out var shopRaised)));
        shop.SceneObject.With(Badges.ForNew(BreakRewardType.Skin, BreakRewardType.Trail).SceneObject.At(Anchor.TopRight, 30, 8));
        return Sheet("Hub").Hidden().With(bar, IconButton("Settings", "menu", out _).At(Anchor.TopLeft, 16, 16), Counter(data[CurrencyType.TotalCoins]).At(Anchor.TopRight, 16, 22))
            .Having(new HubMenu { _mainMenuButton = home, _skinShopButton = shop, _mainMenuRaised = homeRaised, _skinShopRaised = shopRaised });
    }

    /// <summary>
    /// The raised plate is 126 high and sits 10 below the centre, so it stands 12 above the tab's
    /// top edge and reaches 32 below its bottom edge.
    /// </summary>
    static SceneObject Tab(string name, string icon, out Button button, out SceneObject raised) => Box(name, 262, HubHeight).Having(button = new Button()).With(
        Plate(Theme.Indigo, 258, HubHeight + 44).At(0, -10).Out(out raised),
        Row(10, Icon(icon, 46), Text(name, 30, 92)).At(0, 2));

    /// <summary>
    /// The card is itself the button, and the UpgradeButton on it gets both price faces, the labels
    /// and the coin image to work with.
    /// </summary>
    static SceneObject Upgrade(UpgradeSO upgrade, CurrencySO currency, out BlobButton button)
    {
        var card = Plate(Theme.Paper, 243, 104).Named($"{upgrade.ItemName} upgrade").Having(button = new() { _pulseAmplitude = 0.04f }).Having(new TakesRoom { _rank = RoomRank.Button }).With(
            Icon(upgrade.Icon, 58).At(Anchor.Left, 12),
            InkText(upgrade.ItemName, 22, 72, TextAlign.Left).At(-4, 26).Get(out Label name),
            InkText("", 20, 76, TextAlign.Right, Theme.Indigo).At(68, 26).Get(out Label level),
            Box("Price", 154, 52).At(33, -16).With(
                Face(Theme.Green).Out(out var affordable),
                Face(Theme.RowFill).Out(out var tooDear),
                Icon((Sprite?)null, 28).At(Anchor.Left, 14, FaceLift).Get(out Image coin),
                InkText("", 26, 92).At(16, FaceLift + 1).Get(out Label price)));
        // InkText leaves its label regular at any size, unlike Text, which turns bold from 26 up.
        price.Bold = true;
        var seller = card.Add(new UpgradeButton
        {
            _upgrade = upgrade,
            _currency = currency,
            _nameText = name,
            _levelText = level,
            _priceText = price,
            _icon = coin,
            _enablebGO = affordable,
            _disabledGO = tooDear,
        });
        // Bound last, because the seller can only be added once the card and its labels exist. The
        // caller gets the button too, through the out parameter.
        button.OnClickEvent.Bind(seller.OnClick);
        return card;
    }
}
