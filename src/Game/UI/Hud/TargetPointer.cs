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

    /// <summary>How many blocks the arrow points at, when it points at more than one.</summary>
    internal Label? _count;

    /// <summary>How far out the arrow sits, as a share of half the screen.</summary>
    internal Vector2 _screenBoundOffset = Vector2.One;

    /// <summary>Degrees that turn the picture to point right.</summary>
    internal float _angleOffset = 90;

    /// <summary>Canvas units that the arrow keeps between itself and a widget or another arrow.</summary>
    internal float _clearance = 4;

    static readonly string[] Counts = [.. Enumerable.Range(0, 33).Select(count => count < 2 ? "" : $"{count}")];

    PointerLayout? _layout;

    /// <summary>Of this frame: the blocks that the arrow points at, the sum of their tips' angles, and the nearest one's alpha.</summary>
    int _pointsAt;
    float _tips;
    float _alpha;

    Vector3 _textOffset;
    int _shownDistance = -1;

    public Transform? Target { get; private set; }

    /// <summary>The pointer whose arrow points at this one's block: this one, another that it has joined, or none while the block is in view.</summary>
    public TargetPointer? ShownBy { get; private set; }

    public static Vector3 WorldCenter => Controllers.Player.Transform.Position;

    public static bool IsTargetVisible(Vector3 worldPosition) => Camera.Main!.IsOnScreen(worldPosition);

    public void SetTarget(Transform target) => Target = target;

    /// <summary>The arrow is then placed together with the others of the layout.</summary>
    public void LayOutWith(PointerLayout layout)
    {
        _layout = layout;
        layout.Add(this);
    }

    public void ResetTarget() => SetShown(false);

    /// <summary>Where the line from the screen's centre to a projected point leaves the bounds, and its angle in degrees.</summary>
    public (Vector2 Position, float Angle) GetIndicatorPositionAndAngle(Vector3 screenPoint)
    {
        var center = Screen.Size / 2;
        var reachable = center * _screenBoundOffset;
        // The projection mirrors whatever is behind the camera.
        var offset = (screenPoint.AsVector2() - center) * (screenPoint.Z < 0 ? -1 : 1);
        var overshoot = Vector2.Abs(offset) / reachable;
        if (MathF.Max(overshoot.X, overshoot.Y) is not (> 0 and < float.PositiveInfinity and var scale))
            return (center with { Y = center.Y - reachable.Y }, -90);
        return (center + offset / scale, MathF.Atan2(offset.Y, offset.X) * Maths.RadiansToDegrees);
    }

    /// <summary>Of this frame, while the block is out of view: its bearing in degrees from the player's block on the screen.</summary>
    internal float Bearing { get; private set; }

    /// <summary>Of this frame: where the arrow would stand with nothing in its way, and the angle its tip points at.</summary>
    internal Vector2 Wanted { get; private set; }

    internal float Tip { get; private set; }

    /// <summary>Where the arrow stands in this frame.</summary>
    internal Vector2 Place { get; private set; }

    /// <summary>The arrow that this one had joined in the last frame, if any.</summary>
    internal TargetPointer? JoinedBefore { get; private set; }

    /// <summary>Where the arrow stood in the last frame, when it stood there for itself.</summary>
    internal Vector2? StoodAt { get; private set; }

    /// <summary>Takes this frame's aim at the block; false while it is in view, or gone.</summary>
    internal bool Aim(Vector2 from)
    {
        StoodAt = ShownBy == this ? Place : null;
        JoinedBefore = ShownBy == this ? null : ShownBy;
        ShownBy = null;
        if (Target is not { SceneObject.ActiveInHierarchy: true } || IsTargetVisible(Target.Position))
        {
            SetShown(false);
            return false;
        }
        var screenPoint = Camera.Main!.WorldToScreenPoint(Target.Position);
        (Wanted, Tip) = GetIndicatorPositionAndAngle(screenPoint);
        var way = (screenPoint.AsVector2() - from) * (screenPoint.Z < 0 ? -1 : 1);
        Bearing = way == Vector2.Zero ? Tip : PointerLayout.Bearing(way);
        return true;
    }

    internal void StandAt(Vector2 place)
    {
        (ShownBy, Place, _pointsAt, _tips, _alpha) = (this, place, 1, Tip, Alpha());
    }

    /// <summary>Hides this arrow, and lets the other one point at this block too.</summary>
    internal void JoinArrowOf(TargetPointer host)
    {
        ShownBy = host;
        SetShown(false);
        host._pointsAt++;
        // Tips near one another, summed without the turn at ±180 degrees between them.
        host._tips += host.Tip + ((Tip - host.Tip) % 360 + 540) % 360 - 180;
        host._alpha = MathF.Max(host._alpha, Alpha());
    }

    /// <summary>Half the box that the arrow takes, with its clearance, whichever way within this many degrees of its tip it is turned.</summary>
    internal Vector2 Envelope(float spread)
    {
        var half = Vector2.Max(HalfBox(Tip - spread), HalfBox(Tip + spread));
        // The box is widest when the arrow is turned half way between two sides.
        float diagonal = MathF.Ceiling((Tip + _angleOffset - spread - 45) / 90) * 90 + 45;
        if (diagonal <= Tip + _angleOffset + spread)
            half = Vector2.Max(half, HalfBox(diagonal - _angleOffset));
        return half + new Vector2(_clearance);
    }

    /// <summary>Takes the arrow's room, and shows it.</summary>
    internal void Claim(HudClearance widgets)
    {
        var half = HalfBox(_tips / _pointsAt);
        widgets.Claim(Rect.Between(Place - half, Place + half));
        Show();
    }

    /// <summary>Shows the arrow where it stands, turned to the middle of the blocks it points at, with their count.</summary>
    internal void Show()
    {
        float angle = _tips / _pointsAt;
        SetShown(true);
        _UIPointer.SetPose(new(Place, 0), Quaternion.Euler(0, 0, angle + _angleOffset));
        SetUIAlfa(_alpha);
        if (_count != null)
        {
            _count.Transform.Position = new(Place, 0);
            string count = _pointsAt < Counts.Length ? Counts[_pointsAt] : $"{_pointsAt}";
            if (_count.Text != count)
                _count.Text = count;
        }
        ShowDistance();
    }

    /// <summary>Half the box around the arrow when it is turned to point at this angle.</summary>
    Vector2 HalfBox(float angle)
    {
        float turn = (angle + _angleOffset) * Maths.DegreesToRadians;
        var (cos, sin) = (MathF.Abs(MathF.Cos(turn)), MathF.Abs(MathF.Sin(turn)));
        var size = _UIPointer.Size;
        return new Vector2(cos * size.X + sin * size.Y, sin * size.X + cos * size.Y) / 2;
    }

    float Alpha() => Math.Clamp(1 - (GetTargetDistance() - OpaqueDistance) / FadeDistance, FaintestAlpha, 1);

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
        // The layout places it, with the others.
        if (_layout != null)
            return;

        bool outOfView = !IsTargetVisible(Target.Position);
        SetShown(outOfView);
        if (!outOfView)
            return;
        (Place, Tip) = GetIndicatorPositionAndAngle(Camera.Main!.WorldToScreenPoint(Target.Position));
        _UIPointer.SetPose(new(Place, 0), Quaternion.Euler(0, 0, Tip + _angleOffset));
        SetUIAlfa(Alpha());
        ShowDistance();
    }

    void SetShown(bool shown)
    {
        _UIPointer.SetActive(shown);
        _text.SetActive(shown);
        _count.SetActive(shown);
    }

    void ShowDistance()
    {
        if (_text == null)
            return;
        float distance = GetTargetDistance();
        _text.Transform.Position = _UIPointer.Position + _textOffset;
        if (_shownDistance != (int)distance)
            _text.Text = $"{_shownDistance = (int)distance} ft";
    }
}
