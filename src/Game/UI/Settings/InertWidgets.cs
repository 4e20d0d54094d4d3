namespace Game.UI;

/// <summary>Marks a level selection. It has no behaviour.</summary>
public sealed class UILevelSelection : Component;

/// <summary>A handler for buttons that are to do nothing.</summary>
public sealed class ButtonClickHandler : Component
{
    public void Click() { }
}
