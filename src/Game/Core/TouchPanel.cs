/*
 * Passes presses, releases and drags straight on to Events and keeps no state.
 */
namespace Game;

public readonly record struct PointerData(Vector2 delta, Vector2 position);

/// <summary>Turns the pointer on its rectangle into game events.</summary>
public sealed class TouchPanel : Component, IPressHandler, IDragHandler
{
    public void OnPointerDown(PointerEvent pointer) => Events.DownTouchPanel(pointer.Position);

    public void OnPointerUp(PointerEvent pointer) => Events.UpTouchPanel(pointer.Position);

    /// <summary>
    /// Delta comes first: both arguments are vectors, so swapping them would still compile.
    /// </summary>
    public void OnDrag(PointerEvent pointer) => Events.DragTouchPanel(new(pointer.Delta, pointer.Position));
}
