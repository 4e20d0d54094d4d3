using Jitter2.Dynamics;

namespace Rumblock.Engine;

/// <summary>
/// A shape that follows its transform's scale. It belongs to the nearest <see cref="RigidBody"/> at or above it,
/// with whose axes it must be aligned; with none it is static, and costs nothing until it is moved.
/// </summary>
public abstract class Collider : Component
{
    const float SmallestHalfSize = 0.001f;
    const float LargestHalfSize = 100_000;

    /// <summary>A change below this share of the shape's size is rounding noise from its body's movement.</summary>
    const float Tolerance = 0.002f;

    Jitter2.Dynamics.RigidBody? _ownBody;
    TriggerWatch? _watch;
    bool _queued;

    protected Collider() => Shape = new(this);

    public Vector3 Center { get; set => Reshape(ref field, value); }

    /// <summary>A trigger stops nothing, and reports what is inside it to its object's <see cref="ITriggerListener"/>s.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>The layers that a trigger reports.</summary>
    public LayerMask Detects { get; init; } = LayerMask.All;

    public RigidBody? AttachedBody { get; private set; }
    public Bounds Bounds => new Bounds(Center, LocalSize).Transformed(Transform.LocalToWorld);

    internal ColliderShape Shape { get; }
    internal bool IsInWorld { get; private set; }

    private protected abstract Vector3 LocalSize { get; }

    /// <summary>The point itself when it lies inside, or when the collider isn't in the world.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        if (!IsInWorld)
            return point;
        (Vector3 origin, Quaternion rotation) = (Shape.RigidBody!.Position, Shape.RigidBody.Orientation);
        return origin + rotation.Rotate(Shape.NearestPoint(Quaternion.Conjugate(rotation).Rotate(point - origin)));
    }

    /// <summary>Brings the shape in line with the transform.</summary>
    internal void Sync()
    {
        _queued = false;
        if (!IsActiveAndEnabled)
            return;
        var (position, rotation) = (Transform.Position, Transform.Rotation);
        var halfSize = Vector3.Clamp(Vector3.Abs(LocalSize * Transform.WorldScale) / 2, new(SmallestHalfSize), new(LargestHalfSize));
        var offset = AttachedBody?.ToBodySpace(Transform.TransformPoint(Center)) ?? Center * Transform.WorldScale;
        if (!position.AllFinite || !halfSize.AllFinite || !offset.AllFinite)
            return;

        float slack = Tolerance * halfSize.Length();
        bool reshaped = Vector3.Distance(halfSize, Shape.HalfSize) > slack || Vector3.Distance(offset, Shape.Offset) > slack;
        if (reshaped)
            (Shape.HalfSize, Shape.Offset) = (halfSize, offset);

        var body = AttachedBody?.Body ?? (_ownBody ??= Physics.CreateBody(this));
        if (AttachedBody == null)
            (body.Position, body.Orientation) = (position, rotation);

        if (!IsInWorld)
            body.AddShape(Shape, MassInertiaUpdateMode.Preserve);
        else if (reshaped)
            Physics.World.DynamicTree.Update(Shape);
        if (!IsTrigger && (reshaped || !IsInWorld))
            AttachedBody?.Fit(Shape);
        IsInWorld = true;
    }

    protected override void OnEnable()
    {
        AttachedBody = SceneObject.GetComponentInParent<RigidBody>();
        Shape.Layer = SceneObject.Layer;
        if (IsTrigger && GetComponent<ITriggerListener>() != null)
            Physics.Watches.Add(_watch ??= new(this));
        OnTransformChanged();
    }

    protected override void OnTransformChanged()
    {
        if (!_queued)
            Physics.StaleColliders.Add(this);
        _queued = true;
    }

    protected override void OnDisable()
    {
        if (IsInWorld)
            Shape.RigidBody!.RemoveShape(Shape, MassInertiaUpdateMode.Preserve);
        IsInWorld = false;
        _watch?.End();
    }

    protected override void OnDestroy()
    {
        if (_ownBody != null)
            Physics.World.Remove(_ownBody);
    }

    private protected void Reshape<T>(ref T stored, T value)
    {
        stored = value;
        if (IsActiveAndEnabled)
            OnTransformChanged();
    }
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    private protected override Vector3 LocalSize => Size;
}

/// <summary>Its radius follows the x scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override Vector3 LocalSize => new(Radius * 2);
}
