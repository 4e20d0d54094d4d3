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

    Vector3 _textOffset;
    int _shownDistance = -1;

    public Transform? Target { get; private set; }

    public static Vector3 WorldCenter => Controllers.Player.Transform.Position;

    public static bool IsTargetVisible(Vector3 worldPosition) => Camera.Main!.IsOnScreen(worldPosition);

    public void SetTarget(Transform target) => Target = target;

    public void ResetTarget() => SetShown(false);

    /// <summary>Where the line from the screen's centre to a projected point leaves the bounds, and its angle in degrees.</summary>
    public (Vector2 Position, float Angle) GetIndicatorPositionAndAngle(Vector3 screenPoint)
    {
        var center = Screen.Size / 2;
        // The projection mirrors whatever is behind the camera.
        var offset = (screenPoint.AsVector2() - center) * (screenPoint.Z < 0 ? -1 : 1);
        var overshoot = Vector2.Abs(offset) / (center * _screenBoundOffset);
        if (MathF.Max(overshoot.X, overshoot.Y) is not (> 0 and < float.PositiveInfinity and var scale))
            return (center with { Y = center.Y * (1 - _screenBoundOffset.Y) }, -90);
        return (center + offset / scale, MathF.Atan2(offset.Y, offset.X) * Maths.RadiansToDegrees);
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
