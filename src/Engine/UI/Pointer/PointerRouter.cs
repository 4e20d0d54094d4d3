/*
 * Follows one pointer and remembers between events which object is hovered, pressed or dragged.
 * Press looks up the press handler and the drag handler separately, so a button and the list
 * around it can both wait on the same press. Move decides when that turns into a drag, and Release
 * ends whatever is still open. Events are handled in their order, as each relies on the state left
 * by the one before.
 */
namespace Rumblock.Engine;

/// <summary>Turns the frame's input events into calls on the widgets' pointer handlers.</summary>
static class PointerRouter
{
    /// <summary>In canvas units; a shorter move is still a tap.</summary>
    const float DragThreshold = 8;

    /// <summary>
    /// _dragged is set at the press as a candidate; only _dragging says that its drag has begun.
    /// </summary>
    static SceneObject? _hovered, _pressed, _dragged;
    static Vector2 _pressedAt, _lastPosition;
    static bool _dragging;

    static PointerRouter() => Statics.Register(typeof(PointerRouter));

    public static void Route()
    {
        foreach (var input in Input.Events)
        {
            var pointer = new PointerEvent(input.Position);
            switch (input.Kind)
            {
                case InputKind.PointerDown: Press(pointer); break;
                case InputKind.PointerMove: Move(pointer); break;
                case InputKind.PointerUp: Release(pointer, mayClick: true); break;
                // Losing the focus ends the press and the drag where the pointer was last seen,
                // without a click.
                case InputKind.FocusLost: Release(new(_lastPosition), mayClick: false); break;
                case InputKind.Wheel:
                    var target = HitTest.HandlerOf<IWheelHandler>(HitTest.At(input.Position));
                    Send<IWheelHandler>(target, pointer with { Delta = new(0, input.Wheel) }, static (handler, e) => handler.OnWheel(e));
                    break;
            }
        }
    }

    /// <summary>A whole press and release on one object, for a keyboard shortcut.</summary>
    public static void Click(SceneObject target)
    {
        // Leaves the router's own press and drag state alone.
        var pointer = new PointerEvent(target.RectTransform.ScreenCenter);
        Send<IPressHandler>(target, pointer, static (handler, e) => handler.OnPointerDown(e));
        Send<IPressHandler>(target, pointer, static (handler, e) => handler.OnPointerUp(e));
        Send<IPressHandler>(target, pointer, static (handler, e) => handler.OnPointerClick(e));
    }

    static void Press(PointerEvent pointer)
    {
        // Ends a press or drag that is still open, so that its handlers get their closing call
        // before the state is overwritten.
        Release(pointer, mayClick: false);
        var hit = Hover(pointer);
        (_pressed, _dragged) = (HitTest.HandlerOf<IPressHandler>(hit), HitTest.HandlerOf<IDragHandler>(hit));
        _pressedAt = _lastPosition = pointer.Position;
        Send<IPressHandler>(_pressed, pointer, static (handler, e) => handler.OnPointerDown(e));
    }

    static void Move(PointerEvent pointer)
    {
        Hover(pointer);
        // An object that handles both press and drag starts at the first move. Otherwise the
        // pointer must go further than the threshold, so a slightly shaky tap on a button inside a
        // list stays a tap.
        if (_dragged != null && !_dragging && (_dragged == _pressed || Vector2.Distance(pointer.Position, _pressedAt) > DragThreshold))
        {
            _dragging = true;
            // The drag takes the press away from the other object. EndPress clears _pressed, so no
            // click follows on release.
            if (_pressed != _dragged)
                EndPress(pointer);
            // The drag begins at the point of the press, not where the threshold was passed.
            Send<IDragHandler>(_dragged, new(_pressedAt), static (handler, e) => handler.OnBeginDrag(e));
        }
        if (_dragging)
            Send<IDragHandler>(_dragged, pointer with { Delta = pointer.Position - _lastPosition }, static (handler, e) => handler.OnDrag(e));
        _lastPosition = pointer.Position;
    }

    static void Release(PointerEvent pointer, bool mayClick)
    {
        // Found before EndPress, which clears _pressed and calls handlers that may change what
        // lies under the pointer.
        var clicked = mayClick && HitTest.HandlerOf<IPressHandler>(HitTest.At(pointer.Position)) == _pressed ? _pressed : null;
        EndPress(pointer);
        // An object that is both pressed and dragged can get its click here, between OnPointerUp
        // and OnEndDrag.
        Send<IPressHandler>(clicked, pointer, static (handler, e) => handler.OnPointerClick(e));
        if (_dragging)
            Send<IDragHandler>(_dragged, pointer, static (handler, e) => handler.OnEndDrag(e));
        (_dragged, _dragging) = (null, false);
    }

    static void EndPress(PointerEvent pointer)
    {
        Send<IPressHandler>(_pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
        _pressed = null;
    }

    static SceneObject? Hover(PointerEvent pointer)
    {
        var hit = HitTest.At(pointer.Position);
        var hovered = HitTest.HandlerOf<IHoverHandler>(hit);
        if (hovered != _hovered)
        {
            // The old object's exit comes before the new one's entry; either may be null.
            Send<IHoverHandler>(_hovered, pointer, static (handler, e) => handler.OnPointerExit(e));
            Send<IHoverHandler>(_hovered = hovered, pointer, static (handler, e) => handler.OnPointerEnter(e));
        }
        return hit;
    }

    static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call) where T : class, IPointerHandler =>
        target?.Notify(pointer, call);
}
