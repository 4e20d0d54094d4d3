namespace Rumblock.Engine;

/// <summary>Rotations in degrees. Euler angles apply z, then x, then y; <c>a * b</c> applies b first.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians);

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) => axis.Normalized == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians);

        /// <summary>Turns +z to <paramref name="forward"/> without roll; no direction gives no rotation.</summary>
        public static Quaternion LookRotation(Vector3 forward)
        {
            var direction = forward.Normalized;
            return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(direction.X, direction.Z), -MathF.Asin(Math.Clamp(direction.Y, -1, 1)), 0);
        }

        /// <summary>The angles that <c>Euler</c> turns back into this rotation, each from 0 to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                float pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
                bool locked = MathF.Abs(m.M32) > 0.99999f;
                float yaw = locked ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
                float roll = locked ? 0 : MathF.Atan2(m.M12, m.M22);
                return new(Degrees(pitch), Degrees(yaw), Degrees(roll));
            }
        }

        /// <summary>Turns towards the target by at most that many degrees.</summary>
        public Quaternion RotateTowards(Quaternion target, float degrees)
        {
            float dot = MathF.Abs(Quaternion.Dot(rotation, target));
            return dot > 0.999999f ? target : Quaternion.Normalize(Quaternion.Slerp(rotation, target, Maths.Clamp01(degrees / (2 * MathF.Acos(dot) * Maths.RadiansToDegrees))));
        }

        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, rotation);
    }

    static float Degrees(float radians) => Maths.Repeat(radians * Maths.RadiansToDegrees, 360) % 360;
}
