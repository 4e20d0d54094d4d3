/*
 * Gives the physics library the geometry of one collider: farthest points, bounding box and ray
 * hits. They all read Offset and HalfSize, which Collider.Sync writes before it refreshes the
 * world's tree, because a resize alone doesn't update the bounds stored there.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rumblock.Engine;

/// <summary>A box or sphere that may sit off its body's centre, and that can be resized without being replaced.</summary>
sealed class ColliderShape(Collider collider) : RigidBodyShape
{
    public Collider Collider => collider;
    public bool IsSphere { get; } = collider is SphereCollider;
    public int Layer { get; set; }
    public Vector3 Offset { get; set; }
    public Vector3 HalfSize { get; set; } = Vector3.One;

    public override void GetCenter(out JVector point) => point = Offset;

    /// <summary>
    /// The farthest point along the direction. For a box that is the corner with matching signs:
    /// half size (1, 2, 3) and direction (-1, 0, 5) give (-1, 2, 3).
    /// </summary>
    public override void SupportMap(in JVector direction, out JVector result) =>
        result = Offset + (IsSphere ? Vector3.Normalize(direction) * HalfSize.X : Vector3.CopySign(HalfSize, direction));

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var toWorld = Matrix4x4.CreateFromQuaternion(orientation);
        toWorld.Translation = position;
        // A sphere only has its centre moved, since turning its cube like a box would inflate the
        // bounds.
        var bounds = IsSphere ? new(Vector3.Transform(Offset, toWorld), HalfSize * 2) : new Bounds(Offset, HalfSize * 2).Transformed(toWorld);
        box = new(bounds.Min, bounds.Max);
    }

    /// <summary>In the body's space. Exact, where the general convex test would lose precision on a long wall.</summary>
    public Vector3 NearestPoint(Vector3 point) => Offset + (IsSphere ? (point - Offset).ClampLength(HalfSize.X) : Vector3.Clamp(point - Offset, -HalfSize, HalfSize));

    /// <summary>A ray that starts inside doesn't hit.</summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        if (IsSphere)
            return base.LocalRayCast(origin, direction, out normal, out lambda) && lambda > 0;

        Vector3 start = (Vector3)origin - Offset, way = direction, entered = default;
        float exit = float.PositiveInfinity;
        lambda = float.NegativeInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            // Where the line enters and leaves this pair of faces: start -3, way 2 and half size 1
            // give 1 and 2.
            float face = MathF.CopySign(HalfSize[axis], way[axis]), near = (-face - start[axis]) / way[axis];
            exit = MathF.Min(exit, (face - start[axis]) / way[axis]);
            if (near > lambda)
                (lambda, entered) = (near, Vector3.Zero.WithElement(axis, -MathF.CopySign(1, way[axis])));
        }
        normal = entered;
        // The line misses if it leaves one pair of faces before entering another.
        return lambda > 0 && lambda <= exit;
    }
}
