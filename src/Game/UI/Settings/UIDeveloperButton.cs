namespace Game.UI;

/// <summary>Shows and hides the developer's panel. The game counts as paused meanwhile, though its time runs on.</summary>
public sealed class UIDeveloperButton : Component
{
    internal SceneObject _panel = null!;

    public void ClickButton()
    {
        _panel.SetActive(!_panel.ActiveSelf);
        Controllers.Game.SetGamePause(_panel.ActiveSelf);
    }
}
