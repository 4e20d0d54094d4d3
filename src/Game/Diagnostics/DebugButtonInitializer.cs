/*
 * Counts taps from the first one and toggles the panel when the third comes in time. The bottom
 * banner is shown only while the panel is closed.
 */
namespace Game;

/// <summary>Opens and closes the debug panel at three quick taps.</summary>
public sealed class DebugButtonInitializer(DebugPanel panel) : Component
{
    const int Taps = 3;
    const float ClickDelay = 0.5f;
    const string BannerName = "BannerBottom(Clone)";

    /// <summary>A plain way into the panel, which players must not see.</summary>
    internal Button? debugButton = null;

    int _clickCount;
    float _firstClickTime;

    public void OnDebugButtonClick()
    {
        if (_clickCount++ == 0)
            _firstClickTime = Time.Unscaled;
        // Measured from the first tap: taps at 10.0, 10.2 and 10.4 toggle the panel. A tap at 10.6
        // instead clears the count and isn't itself counted as a new first tap.
        bool late = Time.Unscaled - _firstClickTime > ClickDelay;
        if (!late && _clickCount < Taps)
            return;
        ResetClicks();
        if (!late)
            ToggleDebugPanel();
    }

    public void ToggleDebugPanel()
    {
        bool wasOpen = panel.IsOpen;
        if (wasOpen)
            panel.Close();
        else
            panel.Open(requireEntryCode: true);
        Transform.Root.Find(BannerName).SetActive(wasOpen);
    }

    public void ResetClicks() => (_clickCount, _firstClickTime) = (0, 0);

    protected override void OnCreate() => debugButton.SetActive(false);
}
