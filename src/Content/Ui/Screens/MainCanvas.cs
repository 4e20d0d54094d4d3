/*
 * Assembles the main canvas: it builds each panel, parents it under the safe area and hands it to
 * the MainCanvasManager, then adds the hub that the menu and the shop share.
 */
namespace Rumblock.Content;

/// <summary>The canvas whose panels follow the game from the menu through a run to its end.</summary>
static class MainCanvas
{
    public static SceneObject Build(GameData data, RenderTexture minimap)
    {
        var canvas = ScreenCanvas("Main canvas", CanvasOrder.Main).Having(new CanvasGroup()).With(Sheet("Safe area").Out(out var safeArea));
        var manager = canvas.Having(new BottomPanelSizer { _safeRect = safeArea.RectTransform }).Add<MainCanvasManager>();

        // Parents the panel and returns it with its own type, so one assignment both places and
        // registers it.
        T Hold<T>(T panel) where T : Panel
        {
            safeArea.With(panel.SceneObject);
            return panel;
        }

        manager._menuPanel = Hold(MenuScreen.Panel(data));
        manager._skinShopPanel = Hold(ShopScreen.Panel(data));
        manager._playPanel = Hold(PlayScreen.Panel(data, minimap));
        manager._revivePanel = Hold(EndOfRun.Revive());
        manager._losePanel = Hold(EndOfRun.Lose(data));
        manager._winPanel = Hold(EndOfRun.Win());

        // The hub goes on the canvas itself, beside the safe area and after it.
        return canvas.With(manager._menuHub = MenuScreen.Hub(data));
    }
}
