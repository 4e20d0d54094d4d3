namespace UI;

/// <summary>The state of a tab, and of a cell of the shop.</summary>
public enum TabState { Locked, Unlocked, Selected }
