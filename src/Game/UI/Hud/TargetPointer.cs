namespace Game;

/// <summary>An arrow at the screen's edge that points to a block out of view. It goes when its block does.</summary>
public sealed class TargetPointer : Component
{
    const float OpaqueDistance = 10;
    const float FadeDistance = 30;
    const float FaintestAlpha = 0.25f;

    /// <summary>
    /// Frames in which a place further than the arrow is long from where it stands must stay the nearest in the clear
    /// before the arrow leaves a place that is still clear for it. Arrows that crowd beside a widget push one another
    /// about, and this keeps one from flicking to the widget's far side for a frame and back.
    /// </summary>
    const int SettleFrames = 4;

    internal RectTransform _UIPointer = null!;
    internal Image _pointerImage = null!;
    internal Label? _text;

    /// <summary>How far out the arrow sits, as a share of half the screen.</summary>
    internal Vector2 _screenBoundOffset = Vector2.One;

    /// <summary>Degrees that turn the picture to point right.</summary>
    internal float _angleOffset = 90;

    /// <summary>Canvas units that the arrow keeps between itself and a widget or another arrow.</summary>
    internal float _clearance = 4;

    HudClearance? _keepOutOf;

    /// <summary>Where the arrow stood in the last frame in which it was shown, while it has been shown since.</summary>
    Vector2? _placed;

    /// <summary>Frames in a row in which the nearest place in the clear has been far from where the arrow stands.</summary>
    int _unsettled;

    Vector3 _textOffset;
    int _shownDistance = -1;

    public Transform? Target { get; private set; }

    public static Vector3 WorldCenter => Controllers.Player.Transform.Position;

    public static bool IsTargetVisible(Vector3 worldPosition) => Camera.Main!.IsOnScreen(worldPosition);

    public void SetTarget(Transform target) => Target = target;

    /// <summary>The arrow then keeps clear of these widgets, and of the arrows placed there before it in the frame.</summary>
    public void KeepOutOf(HudClearance widgets) => _keepOutOf = widgets;

    public void ResetTarget() => SetShown(false);

    /// <summary>
    /// Where the line from the screen's centre to a projected point leaves the bounds, and its angle in degrees. Where a
    /// widget or another arrow stands there, the arrow slides along the bounds to the nearest place in the clear.
    /// </summary>
    public (Vector2 Position, float Angle) GetIndicatorPositionAndAngle(Vector3 screenPoint)
    {
        var center = Screen.Size / 2;
        var reachable = center * _screenBoundOffset;
        // The projection mirrors whatever is behind the camera.
        var offset = (screenPoint.AsVector2() - center) * (screenPoint.Z < 0 ? -1 : 1);
        var overshoot = Vector2.Abs(offset) / reachable;
        if (MathF.Max(overshoot.X, overshoot.Y) is not (> 0 and < float.PositiveInfinity and var scale))
            return (center with { Y = center.Y - reachable.Y }, -90);
        var edge = center + offset / scale;
        float angle = MathF.Atan2(offset.Y, offset.X) * Maths.RadiansToDegrees;
        if (_keepOutOf == null)
            return (edge, angle);
        var track = new EdgeTrack(Rect.Between(center - reachable, center + reachable));
        var half = HalfBox(angle) + new Vector2(_clearance);
        var nearest = track.NearestClear(edge, half, _keepOutOf.Taken);
        float length = 2 * MathF.Max(half.X, half.Y);
        if (_placed is not { } before || track.ClearNear(before, length, half, _keepOutOf.Taken) is not { } kept || Vector2.Distance(kept, nearest) <= length || ++_unsettled >= SettleFrames)
        {
            _unsettled = 0;
            return (nearest, angle);
        }
        return (kept, angle);
    }

    /// <summary>Half the box around the arrow when it is turned to point at this angle.</summary>
    Vector2 HalfBox(float angle)
    {
        float turn = (angle + _angleOffset) * Maths.DegreesToRadians;
        var (cos, sin) = (MathF.Abs(MathF.Cos(turn)), MathF.Abs(MathF.Sin(turn)));
        var size = _UIPointer.Size;
        return new Vector2(cos * size.X + sin * size.Y, sin * size.X + cos * size.Y) / 2;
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
        if (!shown)
            (_placed, _unsettled) = (null, 0);
        _UIPointer.SetActive(shown);
        _text.SetActive(shown);
    }

    void PointAt(Vector3 worldPosition)
    {
        var (position, angle) = GetIndicatorPositionAndAngle(Camera.Main!.WorldToScreenPoint(worldPosition));
        _UIPointer.SetPose(new(position, 0), Quaternion.Euler(0, 0, angle + _angleOffset));
        _placed = position;
        var half = HalfBox(angle);
        _keepOutOf?.Claim(Rect.Between(position - half, position + half));

        float distance = GetTargetDistance();
        SetUIAlfa(Math.Clamp(1 - (distance - OpaqueDistance) / FadeDistance, FaintestAlpha, 1));
        if (_text == null)
            return;
        _text.Transform.Position = _UIPointer.Position + _textOffset;
        if (_shownDistance != (int)distance)
            _text.Text = $"{_shownDistance = (int)distance} ft";
    }
}
