/*
 * Moves its own transform after a target in every late update. Each enabled part is worked out
 * from the target's value plus an optional offset, then merged with the follower's own value on
 * the axes that aren't selected. The offsets are shared between frames and last until
 * StopFollowing.
 */
namespace UniTools;

/// <summary>Copies a target's position, rotation and scale, axis by axis.</summary>
public sealed class FollowTransform : Component
{
    internal Transform? target;
    internal bool followPosition = true, followRotation, followScale;
    internal bool positionLocal, rotationLocal;
    internal AxisSelection positionAxes = new(), rotationAxes = new(), scaleAxes = new();
    internal float scaleMultiplier = 1;

    /// <summary>Keeps the difference that there was when following began.</summary>
    internal bool keepRelativeOffset;

    (Vector3 Position, Vector3 Rotation, Vector3 Scale)? _offsets;

    public void SetTarget(Transform target) => this.target = target;

    /// <summary>
    /// Clearing the offsets makes the next target's difference be measured afresh.
    /// </summary>
    public void StopFollowing() => (target, _offsets) = (null, null);

    protected override void OnLateUpdate()
    {
        if (!target.Exists())
            return;
        // Measured once, in the first late update that has a target: a follower at x 5 and a
        // target at x 2 give 3, so a target at 10 puts the follower at 13. Without
        // keepRelativeOffset the offsets are zero.
        var offsets = !keepRelativeOffset ? default
            : _offsets ??= (PositionOf(Transform) - PositionOf(target), AnglesOf(Transform) - AnglesOf(target), Transform.LocalScale - target.LocalScale);

        // With y unselected, a follower at (0, 7, 0) and a target at (4, 1, 2) give (4, 7, 2).
        var position = positionAxes.Pick(PositionOf(target) + offsets.Position, PositionOf(Transform));
        if (followPosition)
            _ = positionLocal ? Transform.LocalPosition = position : Transform.Position = position;
        var rotation = Quaternion.Euler(rotationAxes.Pick(AnglesOf(target) + offsets.Rotation, AnglesOf(Transform)));
        if (followRotation)
            _ = rotationLocal ? Transform.LocalRotation = rotation : Transform.Rotation = rotation;
        if (followScale)
            Transform.LocalScale = scaleAxes.Pick(target.LocalScale * scaleMultiplier + offsets.Scale, Transform.LocalScale);
    }

    /// <summary>
    /// Offsets, picking and the final assignment must use the same space, so the reads of both
    /// transforms go through here.
    /// </summary>
    Vector3 PositionOf(Transform transform) => positionLocal ? transform.LocalPosition : transform.Position;

    Vector3 AnglesOf(Transform transform) => rotationLocal ? transform.LocalEulerAngles : transform.Rotation.EulerAngles;

    public sealed record AxisSelection(bool x = true, bool y = true, bool z = true)
    {
        public Vector3 Pick(Vector3 selected, Vector3 others) => new(x ? selected.X : others.X, y ? selected.Y : others.Y, z ? selected.Z : others.Z);
    }
}
