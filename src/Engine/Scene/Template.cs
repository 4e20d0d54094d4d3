namespace Rumblock.Engine;

/// <summary>A named factory of an object tree. Each copy is built afresh, placed, and only then enters the scene.</summary>
public class Template(string name, Func<SceneObject> build)
{
    SceneObject? _prototype;
    int _prototypeGeneration;

    public int Id { get; } = Ids.Next();
    public string Name => name;

    /// <summary>A copy that never enters the scene, for reading the template's own values.</summary>
    public SceneObject Prototype
    {
        get
        {
            if (_prototype == null || _prototypeGeneration != Statics.Generation)
                (_prototype, _prototypeGeneration) = (Build(), Statics.Generation);
            return _prototype;
        }
    }

    /// <summary>The class of the root's main component, where the template declares one.</summary>
    public virtual Type? ComponentType => null;

    /// <summary>A copy outside the scene, for nesting in another template.</summary>
    public SceneObject Build()
    {
        var copy = build();
        copy.Name = name;
        return copy;
    }

    /// <summary>A copy with the template's own local placement.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Enter(Build(), parent);

    /// <summary>A copy at a world pose, with the template's own local scale.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = Build();
        copy.Transform.LocalPosition = parent?.InverseTransformPoint(position) ?? position;
        copy.Transform.LocalRotation = parent == null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
        return Enter(copy, parent);
    }

    static SceneObject Enter(SceneObject copy, Transform? parent)
    {
        if (parent == null)
            return Scene.Add(copy);
        parent.SceneObject.With(copy);
        return copy;
    }
}

/// <summary>A template known by a component on its root.</summary>
public sealed class Template<T>(string name, Func<T> build) : Template(name, () => build().SceneObject) where T : Component
{
    public new T Prototype => base.Prototype.Require<T>();

    public override Type ComponentType => typeof(T);

    public new T Instantiate(Transform? parent = null) => base.Instantiate(parent).Require<T>();

    public new T Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        base.Instantiate(position, rotation, parent).Require<T>();
}
