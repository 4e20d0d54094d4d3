using Jitter2;

namespace Rumblock.Engine;

/// <summary>The endless solid plane at height 0. Having no thickness to pass and no seams, it holds bodies of any size and speed.</summary>
public sealed class Ground : Component
{
    /// <summary>A corner this close counts as touching, so that a resting body keeps its contacts.</summary>
    const float Margin = 0.01f;

    readonly ulong _id = World.RequestId();

    protected override void OnEnable() => Physics.World.PreStep += Touch;

    protected override void OnDisable() => Physics.World.PreStep -= Touch;

    void Touch(TimeStep step)
    {
        foreach (var rigidBody in Physics.Bodies)
        {
            if (rigidBody.IsKinematic || rigidBody.IsWeightless || !rigidBody.Body.IsActive)
                continue;
            foreach (var shape in rigidBody.Body.Shapes)
            {
                if (shape is ColliderShape { Collider.IsTrigger: false, WorldBoundingBox.Min.Y: < Margin } solid)
                    Touch(solid, rigidBody.Body);
            }
        }
    }

    void Touch(ColliderShape shape, Jitter2.Dynamics.RigidBody body)
    {
        Quaternion rotation = body.Orientation;
        var center = (Vector3)body.Position + rotation.Rotate(shape.Offset);
        for (int corner = 0; corner < (shape.IsSphere ? 1 : 8); corner++)
        {
            var signs = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2) * 2 - Vector3.One;
            var point = center + (shape.IsSphere ? Vector3.Down * shape.HalfSize.X : rotation.Rotate(signs * shape.HalfSize));
            if (point.Y < Margin && point.Y <= center.Y)
                Physics.World.RegisterContact(_id, shape.ShapeId, Physics.World.NullBody, body, point with { Y = 0 }, point, Vector3.Up);
        }
    }
}
