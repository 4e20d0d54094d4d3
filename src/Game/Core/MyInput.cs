namespace Game;

/// <summary>The player's steering, the menu level's automatic steering, and the gate that the UI asks before it takes a tap.</summary>
public sealed class MyInput : Component
{
    /// <summary>How hard the automatic steering pulls back to its circle.</summary>
    const float Correction = 0.25f;

    internal Joystick _joystick = null!;

    float _needDist2;
    float _autoMoveSetPeriod = 1, _autoMoveSetTime;
    Vector2 _needAutoDirection;

    public Vector2 Horizontal => _joystick.Direction;
    public Vector2 HorizontalAuto { get; set; }
    public bool CanInput { get; set; } = true;

    public void SetInput(bool value) => CanInput = value;

    /// <summary>Starts circling the origin at the distance of the level's start point.</summary>
    public void InitAutoMove()
    {
        (_autoMoveSetTime, _needDist2) = (0, Controllers.Level.PlayerStart.Position.LengthSquared());
        SetAutoDirection();
        HorizontalAuto = _needAutoDirection;
    }

    public void SetAutoDirection()
    {
        var radius = Controllers.Player.Transform.Position;
        var tangent = new Vector3(radius.Z, radius.Y, -radius.X).Normalized;
        float outwards = (radius.LengthSquared() > _needDist2 ? -Correction : Correction) + Rng.Value - 0.5f;
        var direction = (tangent + radius.Normalized * outwards).Normalized;
        _needAutoDirection = new(direction.X, direction.Z);
    }

    protected override void OnUpdate()
    {
        if (!Controllers.Level.Exists() || !Controllers.Level.MenuLevel || !Controllers.Player.Exists())
            return;
        if (_autoMoveSetTime > _autoMoveSetPeriod)
        {
            SetAutoDirection();
            (_autoMoveSetTime, _autoMoveSetPeriod) = (0, Rng.Range(0.25f, 1));
            return;
        }
        _autoMoveSetTime += Time.Delta;
        HorizontalAuto = Vector2.Lerp(HorizontalAuto, _needAutoDirection, Maths.Clamp01(2 * Time.Delta));
    }
}
