namespace Game;

/// <summary>An arrow at the screen's edge that points to a block out of view. It goes when its block does.</summary>
public sealed class TargetPointer : Component
{
    const float OpaqueDistance = 10;
    const float FadeDistance = 30;
    const float FaintestAlpha = 0.25f;

    internal RectTransform _UIPointer = null!;
    internal Image _pointerImage = null!;
    internal Label? _text;

    /// <summary>How far out the arrow sits, as a share of half the screen.</summary>
    internal Vector2 _screenBoundOffset = Vector2.One;

    /// <summary>Degrees that turn the picture to point right.</summary>
    internal float _angleOffset = 90;

    /// <summary>Canvas units that the arrow keeps between itself and a widget.</summary>
    internal float _clearance = 4;

    HudClearance? _keepOutOf;

    Vector3 _textOffset;
    int _shownDistance = -1;

    public Transform? Target { get; private set; }

    public static Vector3 WorldCenter => Controllers.Player.Transform.Position;

    public static bool IsTargetVisible(Vector3 worldPosition) => Camera.Main!.IsOnScreen(worldPosition);

    public void SetTarget(Transform target) => Target = target;

    /// <summary>The arrow then sits as far out as it can without touching these widgets.</summary>
    public void KeepOutOf(HudClearance widgets) => _keepOutOf = widgets;

    public void ResetTarget() => SetShown(false);

    /// <summary>
    /// Where the line from the screen's centre to a projected point leaves the bounds, or the last place before that
    /// where the arrow touches no widget, and its angle in degrees.
    /// </summary>
    public (Vector2 Position, float Angle) GetIndicatorPositionAndAngle(Vector3 screenPoint)
    {
        var center = Screen.Size / 2;
        // The projection mirrors whatever is behind the camera.
        var offset = (screenPoint.AsVector2() - center) * (screenPoint.Z < 0 ? -1 : 1);
        var overshoot = Vector2.Abs(offset) / (center * _screenBoundOffset);
        if (MathF.Max(overshoot.X, overshoot.Y) is not (> 0 and < float.PositiveInfinity and var scale))
            return (center with { Y = center.Y * (1 - _screenBoundOffset.Y) }, -90);
        var reach = offset / scale;
        float angle = MathF.Atan2(offset.Y, offset.X) * Maths.RadiansToDegrees;
        return (center + reach * ShareInTheClear(center, reach, angle), angle);
    }

    /// <summary>How much of the way from the centre to the edge the arrow goes: as far out as it can without touching a widget.</summary>
    float ShareInTheClear(Vector2 center, Vector2 reach, float angle)
    {
        if (_keepOutOf == null)
            return 1;
        float turn = (angle + _angleOffset) * Maths.DegreesToRadians;
        var (cos, sin) = (MathF.Abs(MathF.Cos(turn)), MathF.Abs(MathF.Sin(turn)));
        var size = _UIPointer.Size;
        // Half the box around the turned arrow, and the gap.
        var half = new Vector2(cos * size.X + sin * size.Y, sin * size.X + cos * size.Y) / 2 + new Vector2(_clearance);

        var taken = _keepOutOf.Taken;
        float share = 1;
        // Each step moves in to where a widget in the way begins, so it ends once no widget is in the way.
        for (bool moved = true; moved;)
        {
            moved = false;
            for (int i = 0; i < taken.Count; i++)
            {
                var area = taken[i];
                if (Crossing(center, reach, area.Min - half, area.Max + half) is (var enter, var leave) && enter < share && share < leave)
                    (share, moved) = (enter, true);
            }
        }
        return share;
    }

    /// <summary>The shares of the way along the line at which it enters and leaves the box; none when it starts inside or misses.</summary>
    static (float Enter, float Leave)? Crossing(Vector2 start, Vector2 way, Vector2 min, Vector2 max)
    {
        float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
        for (int axis = 0; axis < 2; axis++)
        {
            if (way[axis] == 0)
            {
                if (start[axis] <= min[axis] || start[axis] >= max[axis])
                    return null;
                continue;
            }
            float near = (min[axis] - start[axis]) / way[axis], far = (max[axis] - start[axis]) / way[axis];
            enter = MathF.Max(enter, MathF.Min(near, far));
            leave = MathF.Min(leave, MathF.Max(near, far));
        }
        // A widget over the very centre can't be kept clear of.
        return enter > 0 && enter < leave ? (enter, leave) : null;
    }

    public float GetTargetDistance() => Vector3.Distance(WorldCenter, Target!.Position);

    public void SetUIAlfa(float alfa) => _pointerImage.Alpha = alfa;

    protected override void OnStart()
    {
        ResetTarget();
        if (_text != null)
            _textOffset = _text.Transform.Position - _UIPointer.Position;
    }

    protected override void OnUpdate()
    {
        // A dead bot isn't destroyed: it waits, inactive, in the pool.
        if (Target is not { SceneObject.ActiveInHierarchy: true })
        {
            SceneObject.Destroy();
            return;
        }

        bool outOfView = !IsTargetVisible(Target.Position);
        SetShown(outOfView);
        if (outOfView)
            PointAt(Target.Position);
    }

    void SetShown(bool shown)
    {
        _UIPointer.SetActive(shown);
        _text.SetActive(shown);
    }

    void PointAt(Vector3 worldPosition)
    {
        var (position, angle) = GetIndicatorPositionAndAngle(Camera.Main!.WorldToScreenPoint(worldPosition));
        _UIPointer.SetPose(new(position, 0), Quaternion.Euler(0, 0, angle + _angleOffset));

        float distance = GetTargetDistance();
        SetUIAlfa(Math.Clamp(1 - (distance - OpaqueDistance) / FadeDistance, FaintestAlpha, 1));
        if (_text == null)
            return;
        _text.Transform.Position = _UIPointer.Position + _textOffset;
        if (_shownDistance != (int)distance)
            _text.Text = $"{_shownDistance = (int)distance} ft";
    }
}
