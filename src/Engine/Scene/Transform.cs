/*
 * Local position, rotation and scale are the stored truth, and the world matrix, rotation and
 * scale are caches derived from them. A changed local value passes through Write, which calls
 * Invalidate to mark this transform and those below it stale. Reading a world value goes through
 * Refreshed, which brings the ancestors up to date first and then combines their caches with the
 * local values. World setters convert into the parent's space and store a local value.
 */
namespace Rumblock.Engine;

/// <summary>An object's placement. The world pose is worked out when it is read and kept until something above moves.</summary>
public partial class Transform : Component
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _localToWorld;
    Quaternion _rotation;
    Vector3 _worldScale;
    bool _stale = true;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Write(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Write(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Write(ref _localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Refreshed()._rotation;
        // For a unit quaternion the conjugate is the inverse, so this takes the parent's turn off
        // the left, undoing the product in Refreshed.
        set => LocalRotation = Quaternion.Normalize(Parent == null ? value : Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales from the root down; exact unless a skewed parent lies between.</summary>
    public Vector3 WorldScale => Refreshed()._worldScale;

    /// <summary>
    /// The reference points at the cache itself, so a later refresh changes what it shows; copy the
    /// matrix to keep a pose.
    /// </summary>
    public ref readonly Matrix4x4 LocalToWorld => ref Refreshed()._localToWorld;

    public Vector3 Forward => Rotation.Rotate(Vector3.Forward);
    public Vector3 Right => Rotation.Rotate(Vector3.Right);
    public Vector3 Up => Rotation.Rotate(Vector3.Up);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>An axis scaled to nothing gives 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        // Undoes the steps of Refreshed in reverse: move, turn, scale. Unrotated at (10, 0, 0)
        // with scale (2, 1, 1), the point (14, 0, 0) gives 4 / 2 = 2 on X.
        return Divide(Quaternion.Conjugate(LocalRotation).Rotate(inParent - LocalPosition), LocalScale, Vector3.Zero);
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.Euler(degrees));

    /// <summary>Marks the world pose of this tree as stale.</summary>
    protected internal void Invalidate()
    {
        // Refreshed freshens parents before children, so nothing below a stale transform is fresh
        // and the walk can stop here.
        if (_stale)
            return;
        _stale = true;
        SceneObject?.NotifyTransformChanged();
        foreach (var child in Children)
            child.Invalidate();
    }

    /// <summary>
    /// SetParent passes the current local scale as whereZero, so an axis that the parent flattens
    /// keeps its value.
    /// </summary>
    static Vector3 Divide(Vector3 value, Vector3 by, Vector3 whereZero) => new(
        by.X == 0 ? whereZero.X : value.X / by.X,
        by.Y == 0 ? whereZero.Y : value.Y / by.Y,
        by.Z == 0 ? whereZero.Z : value.Z / by.Z);

    void Write<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        Invalidate();
    }

    Transform Refreshed()
    {
        if (!_stale)
            return this;
        _localToWorld = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        _localToWorld.Translation = LocalPosition;
        _rotation = _localRotation;
        _worldScale = _localScale;
        if (Parent?.Refreshed() is { } parent)
        {
            // Vectors multiply from the left, so the local matrix comes first; quaternions compose
            // the other way round, parent first.
            _localToWorld *= parent._localToWorld;
            _rotation = parent._rotation * _rotation;
            _worldScale *= parent._worldScale;
        }
        _stale = false;
        return this;
    }
}
