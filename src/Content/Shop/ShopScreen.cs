/*
 * Builds the shop as two departments of the same make, one for skins and one for trails. Each
 * consists of a tab, a page with a scrolling grid, and a bar of buttons, with a ShopItemsView on
 * the grid's content that holds the references to the rest. Panel joins them: the tabs go into a
 * shared header, and the pages go to SkinShopPanel. A tab's id, its place in the header and its
 * page's place in the list follow the same order.
 */
namespace Rumblock.Content;

/// <summary>The shop: a tab and a page for the skins, and one of each for the trails.</summary>
static class ShopScreen
{
    /// <summary>A little wider than the reference canvas, so that a portrait window shows no side outlines.</summary>
    const float PageWidth = Screen.ReferenceWidth + 10;

    /// <summary>
    /// At 126 to either side of the middle, two tabs of 240 leave a gap of 12 between them.
    /// </summary>
    const float TabWidth = 240, TabHeight = 58, TabOffset = 126;

    /// <summary>How far a tab reaches behind its page.</summary>
    const float TabRoot = 30;

    /// <summary>
    /// The bar stands 22 above the menu's hub, so a change to the hub's height moves it and the end
    /// of the grid along.
    /// </summary>
    const float BarHeight = 66, BarBottom = MenuScreen.HubHeight + 22, BarButtonWidth = 236;
    /// <summary>
    /// Used for both the grid's layout and the view's own column count, which have to agree. Three
    /// cells of 156 with two gaps of 10 take 488.
    /// </summary>
    const int Columns = 3;

    public static SkinShopPanel Panel(GameData data)
    {
        var (skinsTab, skinsPage, skins) = Department(0, "Skins", data.Manager.SkinSet, BreakRewardType.Skin, -TabOffset);
        var (trailsTab, trailsPage, trails) = Department(1, "Trails", data.Manager.TrailSet, BreakRewardType.Trail, TabOffset);
        var header = Box("Shop tabs").At(Anchor.Bottom).With(skinsTab.SceneObject, trailsTab.SceneObject)
            .Having(new TabButtonsView { _tabButtons = [skinsTab, trailsTab] });
        // The header is staged before the pages, so that the pages cover the lower ends of the
        // tabs.
        return Sheet("Shop panel").Hidden().With(Stage(header, skinsPage, trailsPage)).Having(new PreviewClearing()).Add(new SkinShopPanel
        {
            SkinsView = skins,
            TrailsView = trails,
            _tabContents = [skinsPage.RectTransform, trailsPage.RectTransform],
            _tabsHeader = header.RectTransform,
        });
    }

    static (TabButton, SceneObject Page, ShopItemsView) Department(int id, string name, ItemsSetSO set, BreakRewardType kind, float tabX)
    {
        var layout = new GridLayout { Columns = Columns, CellSize = ShopCell.Size, Gap = new(10), FitsContent = true, Padding = new(0, 10, 0, 10) };
        // The page is made without a height. Its list is stretched between the top and the button
        // bar, so it follows whatever height the page is given.
        var page = Plate(Theme.Paper, PageWidth, 0).Named($"{name} page").Hidden().Get(out Image paper).With(
            // Hides the page's outline under its own tab, so that the two read as one sheet.
            Box("Seam", TabWidth - 9, 12).Having(new Image { Color = Theme.Paper }).At(Anchor.Top, tabX, -3),
            Scroll(PageWidth, 0, out var scroll, layout: layout).Stretch(top: 8, bottom: BarBottom + BarHeight + 8),
            Row(14,
                AdButton("0", out RewardButton reward, BarButtonWidth, BarHeight, Icons.Coin).Named("Free coins"),
                PriceButton("Unlock", out var unlock, BarButtonWidth, BarHeight),
                Button("Equip", Tone.Go, out var equip, BarButtonWidth, BarHeight),
                Row(10, Icon("check", 36), InkText("Equipped", 28, 132)).Named("Equipped").Out(out var equipped)).At(Anchor.Bottom, 0, BarBottom));
        // The paper catches the pointer, so that a press between the cells doesn't reach what lies
        // behind the page.
        paper.BlocksPointer = true;
        // With anchors and pivot at the bottom centre, the page grows upwards from the screen's
        // lower edge when its height changes.
        page.RectTransform.AnchorMin = page.RectTransform.AnchorMax = page.RectTransform.Pivot = new(0.5f, 0);

        var tab = Tab(id, name, page, kind, out var counter);
        tab.SceneObject.At(Anchor.Bottom, tabX);
        // The view sits on the scroll's content, the object that carries the grid layout, so that
        // cells it adds there are arranged.
        return (tab, page, scroll.Content.SceneObject.Add(new ShopItemsView
        {
            _itemsSetSO = set,
            _itemViewPrefab = ShopCell.Template,
            _selectFX = ShopEffects.Select,
            _unlockFX = ShopEffects.Unlock,
            _rewardButton = reward,
            _unlockButton = unlock,
            _equipButton = equip,
            _equippedGO = equipped,
            _counterText = counter,
            _scrollRect = scroll,
            _columCount = Columns,
        }));
    }

    static TabButton Tab(int id, string name, SceneObject page, BreakRewardType kind, out Label counter)
    {
        // A look is as high as its shown part plus 30 hidden behind the page. Open, that is 88
        // high at y = -15; closed, 78 at y = -20. Both end at -59, so only the top edge moves, by
        // 10, when the tab changes state. The caption is raised by 14 to sit in the visible part.
        var open = Look(Theme.Paper, TabHeight, Row(4, InkText(name, 27, 84), InkText("", 24, 76, color: Theme.Indigo).Named("Counter").Get(out counter)));
        var closed = Look(Theme.Grey, TabHeight - 10, Text(name, 23, 160));
        var badge = Badges.ForNew(kind);
        // Both looks are children from the outset, and the tab button picks between them by state.
        // Tab 0 starts selected and the other one closed.
        return Box(name, TabWidth, TabHeight).Having(new Button())
            .With(open.Rect.SceneObject, closed.Rect.SceneObject, badge.SceneObject.At(Anchor.TopRight, -4, 2))
            .Add(new TabButton
            {
                _id = id,
                _looks = { [TabState.Selected] = open, [TabState.Unlocked] = closed },
                _contentGO = page,
                _notifyView = badge,
                _startState = id == 0 ? TabState.Selected : TabState.Unlocked,
            });
    }

    /// <param name="shown">How far it stands above the page.</param>
    static TabButton.Look Look(Color fill, float shown, SceneObject caption) => new(
        Plate(fill, TabWidth, TabHeight).With(caption.At(0, TabRoot / 2 - 1)).RectTransform,
        new(TabWidth, shown + TabRoot),
        new(0, (shown - TabHeight - TabRoot) / 2));
}
