/*
 * Listens to its tabs while enabled; tapping an unlocked one selects it and sends the one that was
 * open back to unlocked.
 */
namespace UI;

/// <summary>A bar of tabs, of which one is open.</summary>
public sealed class TabButtonsView : Component
{
    internal TabButton[] _tabButtons = [];

    public void OnTabClick(TabButton clicked)
    {
        if (clicked.CurrentState == TabState.Locked)
            Controllers.VibrationProvider.Vibrate(VibrationProvider.VibrationType.Peek);
        if (clicked.CurrentState != TabState.Unlocked)
            return;
        // Locked tabs are asked too, but SwitchState ignores them without force. Ids must differ,
        // or several tabs would open together.
        foreach (var tab in _tabButtons)
            tab.SwitchState(tab.ID == clicked.ID ? TabState.Selected : TabState.Unlocked);
    }

    protected override void OnEnable()
    {
        foreach (var tab in _tabButtons)
            tab.OnClick += OnTabClick;
    }

    protected override void OnDisable()
    {
        foreach (var tab in _tabButtons)
            tab.OnClick -= OnTabClick;
    }
}
