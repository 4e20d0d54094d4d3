namespace UI;

/// <summary>The multiplier that holds beyond an angle, in degrees to either side of upright.</summary>
public readonly record struct MultiplyPoint(float Position, float Multiplier);

/// <summary>The needle that swings over the coin multipliers.</summary>
public sealed class MultiplyView : Component
{
    internal Transform _rotateTransform = null!;

    /// <summary>In ascending angle; at least one.</summary>
    internal MultiplyPoint[] _points = [];

    internal float _maxPosition;

    /// <summary>Degrees a frame.</summary>
    internal float _speed;

    float _direction;

    /// <summary>The needle's angle in degrees.</summary>
    public float Position { get; private set; }

    public bool IsMoving { get; private set; }

    public float GetMultiplier()
    {
        float multiplier = _points[0].Multiplier;
        foreach (var point in _points.AsSpan(1))
        {
            if (MathF.Abs(Position) > point.Position)
                multiplier = point.Multiplier;
        }
        return multiplier;
    }

    public void SwitchMove(bool enabled) => IsMoving = enabled;

    public void SetPointerPosition(float position) => _rotateTransform.LocalEulerAngles = new(0, 0, Position = position);

    protected override void OnEnable() => (IsMoving, Position, _direction) = (true, 0, 1);

    protected override void OnUpdate()
    {
        if (!IsMoving)
            return;
        if (MathF.Abs(Position) >= _maxPosition)
            _direction = -MathF.Sign(Position);
        SetPointerPosition(Position + _direction * _speed);
    }
}
