namespace Rumblock.Engine;

public enum Key { None, Up, Down, Left, Right, W, A, S, D, Escape }

public enum InputKind { PointerDown, PointerMove, PointerUp, Wheel, KeyDown, KeyUp, FocusLost }

/// <summary>One thing the player did. Mouse and touch are the same pointer.</summary>
/// <param name="Position">A screen point: canvas units from the bottom left.</param>
/// <param name="Wheel">Notches; positive is away from the player.</param>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position = default, Key Key = Key.None, float Wheel = 0);
