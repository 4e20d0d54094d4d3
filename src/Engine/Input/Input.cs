using System.Runtime.InteropServices;

namespace Rumblock.Engine;

/// <summary>The player's input for this frame. It arrives as events, so a press and release between two frames isn't lost.</summary>
public static class Input
{
    static readonly List<InputEvent> _queued = [];
    static readonly List<InputEvent> _events = [];
    static uint _held, _pressed;

    static Input() => Statics.Register(typeof(Input), () =>
    {
        _queued.Clear();
        _events.Clear();
    });

    /// <summary>This frame's events, oldest first.</summary>
    public static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(_events);

    public static Vector2 PointerPosition { get; private set; }
    public static bool IsPointerHeld { get; private set; }

    public static bool IsHeld(Key key) => (_held & Bit(key)) != 0;

    /// <summary>True in the frame in which the key went down.</summary>
    public static bool WasPressed(Key key) => (_pressed & Bit(key)) != 0;

    /// <summary>For hosts: queues an event for the next frame.</summary>
    public static void Push(InputEvent inputEvent) => _queued.Add(inputEvent);

    internal static void BeginFrame()
    {
        _events.Clear();
        _events.AddRange(_queued);
        _queued.Clear();
        _pressed = 0;
        foreach (var inputEvent in _events)
            Apply(inputEvent);
    }

    static uint Bit(Key key) => 1u << (int)key;

    static void Apply(InputEvent inputEvent)
    {
        switch (inputEvent.Kind)
        {
            case InputKind.PointerDown or InputKind.PointerUp:
                (PointerPosition, IsPointerHeld) = (inputEvent.Position, inputEvent.Kind == InputKind.PointerDown);
                break;
            case InputKind.PointerMove or InputKind.Wheel:
                PointerPosition = inputEvent.Position;
                break;
            case InputKind.KeyDown:
                _pressed |= Bit(inputEvent.Key) & ~_held;
                _held |= Bit(inputEvent.Key);
                break;
            case InputKind.KeyUp:
                _held &= ~Bit(inputEvent.Key);
                break;
            case InputKind.FocusLost:
                (_held, IsPointerHeld) = (0, false);
                break;
        }
    }
}
