namespace Game;

/// <summary>
/// Moves widgets out from under the steering stick while it is held where they stand. They step aside where the screen
/// is wide enough, so as to stay clear of the block in the middle, and otherwise up or down; each time the shorter way
/// that keeps them on the screen. They go back when the stick is let go.
/// </summary>
public sealed class ClearOfSteering : Component
{
    /// <summary>Moved together, as one.</summary>
    internal RectTransform[] _widgets = [];

    /// <summary>Canvas units kept between the widgets and the stick.</summary>
    internal float _clearance = 10;

    Vector2[] _homes = [];
    Vector2 _shift;

    protected override void OnCreate() => _homes = [.. _widgets.Select(widget => widget.AnchoredPosition)];

    // Late, so that it follows where this frame's pointer put the stick.
    protected override void OnLateUpdate()
    {
        _shift = Controllers.MyInput is { _joystick: { IsHeld: true } stick } && AtHome() is { } home ? ShiftClear(home, stick.Drawn) : default;
        for (int i = 0; i < _widgets.Length; i++)
            _widgets[i].AnchoredPosition = _homes[i] + _shift;
    }

    /// <summary>The room that the shown widgets take when they are where they belong.</summary>
    Rect? AtHome()
    {
        Rect? taken = null;
        foreach (var widget in _widgets)
        {
            if (widget.SceneObject.ActiveInHierarchy)
                taken = taken is { } some ? Areas.Union(some, Areas.Extent(widget.SceneObject)) : Areas.Extent(widget.SceneObject);
        }
        return taken is { } area ? area with { X = area.X - _shift.X, Y = area.Y - _shift.Y } : null;
    }

    Vector2 ShiftClear(Rect home, Rect stick)
    {
        var kept = Rect.Between(stick.Min - new Vector2(_clearance), stick.Max + new Vector2(_clearance));
        if (!Areas.Overlap(home, kept))
            return default;
        if (Shortest(home, kept, axis: 0) is { } aside)
            return new(aside, 0);
        return new(0, Shortest(home, kept, axis: 1) ?? kept.Max.Y - home.Min.Y);
    }

    /// <summary>The shorter of the two moves along the axis that clear the kept area and stay on the screen; none when neither does.</summary>
    static float? Shortest(Rect home, Rect kept, int axis)
    {
        float back = kept.Min[axis] - home.Max[axis], forth = kept.Max[axis] - home.Min[axis];
        bool backFits = home.Min[axis] + back >= 0, forthFits = home.Max[axis] + forth <= Screen.Size[axis];
        return backFits && (-back < forth || !forthFits) ? back : forthFits ? forth : null;
    }
}
