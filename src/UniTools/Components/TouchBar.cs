/*
 * Turns pointer events into a press state and movements: a press records the pointer's position,
 * and each drag reports the offset from the last recorded one.
 */
namespace UniTools;

/// <summary>A strip that reports how the pointer moves on it.</summary>
public sealed class TouchBar : Component, IPressHandler, IDragHandler
{
    public readonly Signal<float> OnMoveX = new(), OnMoveY = new();
    public readonly Signal<Vector2> OnMove = new();
    public readonly Signal<bool> OnPress = new();
    public readonly Reactive<Vector2> lastPosition = new();
    public readonly Reactive<bool> isPressed = new();

    /// <summary>
    /// Recording the position here makes the first drag start from the press point, not from where
    /// the previous drag ended.
    /// </summary>
    public void OnPointerDown(PointerEvent pointer)
    {
        (isPressed.value, lastPosition.value) = (true, pointer.Position);
        OnPress.Invoke(true);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        isPressed.value = false;
        OnPress.Invoke(false);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var movement = pointer.Position - lastPosition.value;
        // Stored before the signals, so their handlers already read the new position.
        lastPosition.value = pointer.Position;
        OnMoveX.Invoke(movement.X);
        OnMoveY.Invoke(movement.Y);
        OnMove.Invoke(movement);
    }
}
