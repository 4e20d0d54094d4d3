namespace EngineHelpers;

/// <summary>Turning a transform towards something, at once or by a step.</summary>
public static class TransformExtensions
{
    /// <summary>Above this, two rotations count as the same.</summary>
    const float SameRotationDot = 0.999999f;

    /// <summary>The speed is a share of the way for the two blends, and degrees for <see cref="Towards"/>.</summary>
    public enum RotateType { Lerp, Slerp, Towards }

    public static void LookAtXZ(this Transform transform, Vector3 point) => transform.LookAtDirection(LevelDirection(transform, point));

    public static void LookAtDirection(this Transform transform, Vector3 direction) => transform.Rotation = Quaternion.LookRotation(direction);

    public static void LookAtXZ(this Transform transform, Vector3 point, float speed, RotateType type) =>
        transform.LookAtDirectionXZ(LevelDirection(transform, point), speed, type);

    /// <summary>Follows the whole direction, its vertical part included.</summary>
    public static void LookAtDirectionXZ(this Transform transform, Vector3 direction, float speed, RotateType type)
    {
        Quaternion from = transform.Rotation, to = Quaternion.LookRotation(direction);
        transform.Rotation = type switch
        {
            RotateType.Lerp => Quaternion.Lerp(from, to, Maths.Clamp01(speed)),
            RotateType.Slerp => Quaternion.Slerp(from, to, Maths.Clamp01(speed)),
            _ => TurnTowards(from, to, speed),
        };
    }

    static Vector3 LevelDirection(Transform transform, Vector3 point) => transform.Position.Direction(point).WithY(0);

    static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float dot = MathF.Abs(Quaternion.Dot(from, to));
        return dot > SameRotationDot ? to : Quaternion.Slerp(from, to, MathF.Min(1, maxDegrees / (2 * MathF.Acos(dot) * Maths.RadiansToDegrees)));
    }
}
