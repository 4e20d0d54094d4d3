namespace UI;

/// <summary>The shop: two grids in the lower half of the screen, whose focused item the live block above them wears.</summary>
public sealed class SkinShopPanel : Panel
{
    /// <summary>In place of an id: whatever is equipped.</summary>
    const int Equipped = -1;

    internal ShopItemsView SkinsView = null!, TrailsView = null!;
    internal RectTransform[] _tabContents = [];
    internal RectTransform _tabsHeader = null!;

    public static void SwitchPlayerSkin(int skinId) => Controllers.Game.RespawnPlayer(skinId, Equipped);

    public static void SwitchPlayerTrail(int trailId) => Controllers.Game.RespawnPlayer(Equipped, trailId);

    protected override void OnEnable()
    {
        SkinsView.OnItemSelect += SwitchPlayerSkin;
        TrailsView.OnItemSelect += SwitchPlayerTrail;
        (Controllers.SkinShop, Controllers.TrailShop) = (SkinsView, TrailsView);
        FitScreen();
    }

    protected override void OnDisable()
    {
        SkinsView.OnItemSelect -= SwitchPlayerSkin;
        TrailsView.OnItemSelect -= SwitchPlayerTrail;
    }

    // The window can be resized at any time.
    protected override void OnUpdate() => FitScreen();

    void FitScreen()
    {
        float height = Screen.Height / 2;
        foreach (var page in _tabContents)
            page.SizeDelta = page.SizeDelta with { Y = height };
        _tabsHeader.AnchoredPosition = _tabsHeader.AnchoredPosition with { Y = height };
    }
}
