namespace Rumblock.Engine;

/// <summary>
/// A node of the scene: a transform and its components. A new object stands outside the scene, where no
/// hook runs, so a template can build a whole tree at leisure. It enters through <see cref="Scene.Add"/>
/// or by getting a parent that is in the scene.
/// </summary>
public sealed partial class SceneObject
{
    readonly List<Component> _components = [];
    bool _destroying;

    /// <param name="transform">A new transform of a special kind, such as a UI rectangle.</param>
    public SceneObject(string name, Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.SceneObject = this;
    }

    public int Id { get; } = Ids.Next();
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>Colliders and renderers read it when they are enabled.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }

    internal bool IsSceneRoot { get; set; }
    internal bool IsInScene => Transform.Root.SceneObject.IsSceneRoot;

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose fields are already set: <c>Add(new Spinner { _speed = 90 })</c>.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.SceneObject != null)
            throw new InvalidOperationException($"This {typeof(T).Name} already belongs to '{component.SceneObject.Name}'.");
        component.SceneObject = this;
        _components.Add(component);
        component.Create();
        component.SyncRunning();
        return component;
    }

    /// <summary>Makes the objects its last children, keeping their local placement.</summary>
    public SceneObject With(params ReadOnlySpan<SceneObject> children)
    {
        foreach (var child in children)
            child.Transform.SetParent(Transform, keepWorldPose: false);
        return this;
    }

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Disables the tree at once, after which it reads as absent, and frees it at the end of the frame.</summary>
    public void Destroy()
    {
        if (_destroying)
            return;
        _destroying = true;
        RefreshActive();
        MarkDestroyed();
        Scene.FreeLater(this);
    }

    /// <summary>Destroys the object after that much scaled time, active or not.</summary>
    public void Destroy(float delay) => Routines.Start(null, Routines.After(delay, Destroy));

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.SceneObject}/{Name}" : Name;

    internal void RefreshActive()
    {
        if (ShouldBeActive() == ActiveInHierarchy)
            return;
        bool active = !ActiveInHierarchy;
        using var affected = ScratchList<Component>.Rent();
        Flip(active, affected.Items);
        foreach (var component in affected.Items)
        {
            if (active)
                component.Create();
            else
                component.StopAllRoutines();
        }
        foreach (var component in affected.Items)
            component.SyncRunning();
    }

    /// <summary>Calls every running component that is a <typeparamref name="T"/>, as safely as a hook.</summary>
    internal void Notify<T, TArgument>(TArgument argument, Action<T, TArgument> call) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            try
            {
                if (_components[i] is T listener && _components[i].IsActiveAndEnabled)
                    call(listener, argument);
            }
            catch (Exception exception)
            {
                Log.Unhandled(exception);
            }
        }
    }

    internal void NotifyTransformChanged()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is { IsActiveAndEnabled: true } component && (component.Hooks & Hooks.TransformChanged) != 0)
                component.Run(Hooks.TransformChanged);
        }
    }

    internal void Free()
    {
        using var components = ScratchList<Component>.Rent();
        GetComponentsInChildren(components.Items, includeInactive: true);
        foreach (var component in components.Items)
            component.Free();
        Transform.Detach();
    }

    internal void Forget(Component component) => _components.Remove(component);

    bool ShouldBeActive() => ActiveSelf && !_destroying && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? IsSceneRoot);

    void Flip(bool active, List<Component> affected)
    {
        ActiveInHierarchy = active;
        affected.AddRange(_components);
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.ShouldBeActive() != child.SceneObject.ActiveInHierarchy)
                child.SceneObject.Flip(active, affected);
        }
    }

    void MarkDestroyed()
    {
        _destroying = IsDestroyed = true;
        Transform.MarkDestroyed();
        foreach (var component in _components)
            component.MarkDestroyed();
        foreach (var child in Transform.Children)
            child.SceneObject.MarkDestroyed();
    }
}
