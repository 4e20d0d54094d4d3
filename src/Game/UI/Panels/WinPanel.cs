namespace UI;

/// <summary>The panel for a won run. No run can be won, so nothing switches to it.</summary>
public sealed class WinPanel : Panel
{
    const float DropTime = 0.3f;

    internal Transform _winPopup = null!;

    protected override void OnShowed()
    {
        _winPopup.KillTweens();
        _winPopup.LocalPosition = new(0, Screen.Height, 0);
        _winPopup.MoveBy(new(0, -Screen.Height, 0), DropTime).Ease(Ease.OutBack).Unscaled();
    }
}
