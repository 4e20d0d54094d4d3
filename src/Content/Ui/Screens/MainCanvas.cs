namespace Rumblock.Content;

/// <summary>The canvas whose panels follow the game from the menu through a run to its end.</summary>
static class MainCanvas
{
    public static SceneObject Build(GameData data)
    {
        var canvas = ScreenCanvas("Main canvas", CanvasOrder.Main).Having(new CanvasGroup());
        var manager = canvas.Add<MainCanvasManager>();

        T Hold<T>(T panel) where T : Panel
        {
            canvas.With(panel.SceneObject);
            return panel;
        }

        manager._menuPanel = Hold(MenuScreen.Panel(data));
        manager._skinShopPanel = Hold(ShopScreen.Panel(data));
        manager._revivePanel = Hold(EndOfRun.Revive());
        manager._losePanel = Hold(EndOfRun.Lose(data));
        manager._winPanel = Hold(EndOfRun.Win());

        return canvas.With(manager._menuHub = MenuScreen.Hub(data));
    }
}
