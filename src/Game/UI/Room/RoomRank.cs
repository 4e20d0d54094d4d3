namespace Game;

/// <summary>What takes room on the screen, the most important first. Whatever is placed keeps clear of all that ranks above it.</summary>
public enum RoomRank
{
    /// <summary>The player's block and the size above it.</summary>
    PlayerBlock,

    /// <summary>The steering stick's ring, and while it is held, all that its knob can reach.</summary>
    Stick,

    /// <summary>The menu's name and a window's title.</summary>
    Title,

    Button,

    /// <summary>The pill with the player's coins.</summary>
    Coins,

    /// <summary>What reports on a run: the minimap, the ranking, the bonus column and the counters.</summary>
    HudWidget,

    /// <summary>The pointers at the screen's edge.</summary>
    Arrow,

    /// <summary>The room of a widget that comes and goes, such as the event's counter: the arrows may use it while the widget is away, and nothing below them.</summary>
    Returning,

    /// <summary>The kill bar with its toasts.</summary>
    KillBar,

    /// <summary>A window's card below its title: rows that a notice may cover only where it finds no other room.</summary>
    WindowCard,

    /// <summary>A notice such as the one that saves fail.</summary>
    Toast,

    /// <summary>A card that is no window, such as the one that says the connection is lost.</summary>
    Card,
}
