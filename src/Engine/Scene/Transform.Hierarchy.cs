using System.Runtime.InteropServices;

namespace Rumblock.Engine;

// Parents, children and their order.
public partial class Transform
{
    List<Transform>? _children;

    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;
    public int ChildCount => _children?.Count ?? 0;

    /// <summary>Valid until a child comes or goes: copy it with <c>ToArray</c> to re-parent while walking.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    /// <summary>The place among the parent's children; a value past either end means that end.</summary>
    public int SiblingIndex
    {
        get => Parent?._children!.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public Transform GetChild(int index) => Children[index];

    /// <summary>The first object of that name below this one, depth first, active or not.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in Children)
        {
            if ((child.SceneObject.Name == name ? child : child.Find(name)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Makes this the parent's last child. With no parent, an object of the scene becomes one of its roots.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"'{SceneObject}' can't become a child of its own child.");

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        bool wasInScene = SceneObject.IsInScene;
        Detach();
        Parent = parent;
        if (parent != null)
            (parent._children ??= []).Add(this);
        else if (wasInScene)
            Scene.AddRoot(SceneObject);
        Invalidate();
        OnParentChanged();
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            LocalScale = Divide(scale, parent?.WorldScale ?? Vector3.One, LocalScale);
        }

        if (parent is { IsDestroyed: true })
            SceneObject.Destroy();
        else
            SceneObject.RefreshActive();
    }

    /// <summary>Leaves the parent's children or the scene's roots. <see cref="Parent"/> stays, so a freed object's pose can still be read.</summary>
    internal void Detach()
    {
        if (Parent == null)
        {
            Scene.RemoveRoot(SceneObject);
        }
        else if (Parent._children!.LastIndexOf(this) is >= 0 and var index)
        {
            Parent._children.RemoveAt(index);
        }
    }

    private protected virtual void OnParentChanged() { }
}
