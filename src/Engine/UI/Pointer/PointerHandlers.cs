namespace Rumblock.Engine;

/// <param name="Position">A screen point.</param>
/// <param name="Delta">The move since the last drag event, or the wheel's notches in y.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default);

/// <summary>A component with one of these takes the pointer within its rectangle. An event goes to the nearest object, from the one hit upwards, that handles its kind.</summary>
public interface IPointerHandler;

public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Wherever the pointer is by then; also when the press turns into another object's drag.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>After the release, when that is still over the pressed object.</summary>
    void OnPointerClick(PointerEvent pointer) { }
}

public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}

public interface IDragHandler : IPointerHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler : IPointerHandler
{
    void OnWheel(PointerEvent pointer);
}
