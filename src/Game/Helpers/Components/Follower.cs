/*
 * Moves an object after a target in the late update, keeping the offset between them. The offset
 * is taken by Init, or by the first late update that finds a target. Each update then builds a
 * goal from target and offset and covers part of the way in the chosen manner.
 */
namespace EngineHelpers;

public enum TypeMovement { Lerp, Slerp, MoveTowards }

/// <summary>Trails another object, at the offset it had when it began.</summary>
public sealed class Follower : Component
{
    internal Transform _targetFollow = null!;
    internal TypeMovement _typeMovement = TypeMovement.Lerp;
    internal float _speedFollow = 5;
    internal bool _freezX = false, _freezY = false, _freezZ = false;

    /// <summary>
    /// Target position minus own, hence subtracted from the target's position to get the goal.
    /// </summary>
    Vector3 _startOffset;
    bool _isInit;

    public void Init(Transform target) => (_targetFollow, _startOffset, _isInit) = (target, target.Position - Transform.Position, true);

    protected override void OnLateUpdate()
    {
        if (!_targetFollow.Exists())
            return;
        if (!_isInit)
            Init(_targetFollow);

        Vector3 here = Transform.Position, free = _targetFollow.Position - _startOffset;
        // A frozen axis takes the follower's own coordinate as its goal.
        var wanted = new Vector3(_freezX ? here.X : free.X, _freezY ? here.Y : free.Y, _freezZ ? here.Z : free.Z);
        if (wanted == here)
            return;
        // At speed 5 and a frame of 0.02 s this is 0.1: a tenth of the remaining way for the
        // blends, 0.1 units for MoveTowards.
        float step = _speedFollow * Time.Delta;
        Transform.Position = _typeMovement switch
        {
            TypeMovement.Lerp => Vector3.Lerp(here, wanted, Maths.Clamp01(step)),
            TypeMovement.Slerp => Slerp(here, wanted, Maths.Clamp01(step)),
            TypeMovement.MoveTowards => here.MoveTowards(wanted, step),
            _ => here,
        };
    }

    /// <summary>The direction moves along the arc about the origin, the length evenly.</summary>
    static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        var axis = Vector3.Cross(from.Normalized, to.Normalized);
        float cos = Vector3.Dot(from.Normalized, to.Normalized);
        if (axis.Normalized == Vector3.Zero && cos >= 0)
            return Vector3.Lerp(from, to, t);
        // Computed before the axis may be replaced, since the axis length is the sine here.
        // Opposite directions give Atan2(0, -1), so 180 degrees.
        float degrees = MathF.Atan2(axis.Length(), cos) * Maths.RadiansToDegrees;
        // Between opposite directions any half circle will do.
        if (axis.Normalized == Vector3.Zero)
            axis = Quaternion.LookRotation(from).Rotate(Vector3.Up);
        return Quaternion.AngleAxis(degrees * t, axis).Rotate(from.Normalized) * float.Lerp(from.Length(), to.Length(), t);
    }
}
