using System.Diagnostics.CodeAnalysis;

namespace Rumblock.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. When a tree first becomes active all its
/// <see cref="OnCreate"/> hooks run, then all its <see cref="OnEnable"/> hooks; <see cref="OnStart"/>
/// runs before the first update. An exception in a hook is logged and the frame goes on.
/// </summary>
public abstract partial class Component
{
    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;

    /// <summary>A disabled component gets no updates; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncRunning();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>A destroyed component's plain fields stay readable. See <see cref="Liveness"/>.</summary>
    public bool IsDestroyed { get; private set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => SceneObject.TryGetComponent(out component);

    /// <summary>A component that the object's template must provide.</summary>
    public T Require<T>() where T : class => SceneObject.Require<T>();

    /// <summary>Runs the routine up to its first wait. It ends when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routines.Start(this, steps);

    /// <summary>Calls back after that much scaled time, as a routine of this component.</summary>
    public Routine CallLater(float seconds, Action callback) => StartRoutine(Routines.After(seconds, callback));

    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Destroys this component and leaves its object.</summary>
    public void DestroyComponent()
    {
        if (IsDestroyed)
            return;
        MarkDestroyed();
        Scene.FreeLater(this);
    }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    /// <summary>Before each physics step.</summary>
    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>
    /// The object's world pose went stale, by its own move or a parent's. This comes once until the pose
    /// is next read, so note it and do the work later.
    /// </summary>
    protected virtual void OnTransformChanged() { }

    protected virtual void OnDisable() { }

    /// <summary>At the end of the frame of its destruction, and only if it was ever created.</summary>
    protected virtual void OnDestroy() { }
}
