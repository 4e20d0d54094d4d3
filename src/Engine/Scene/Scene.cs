/*
 * Holds the root objects and drives the per-frame work of components. They join the hook lists
 * through Schedule when enabled and leave through Unschedule; the fixed, update and late passes
 * each empty the start queue before walking their own list. Destruction only queues here, and
 * FreeDestroyed later runs the OnDestroy hooks and detaches the objects. The state is static, and
 * the reset handed to Statics clears the queues and makes new lists.
 */
namespace Rumblock.Engine;

/// <summary>The game's one scene: its root objects and the components that are due each frame.</summary>
public static class Scene
{
    static readonly List<SceneObject> _roots = [];
    static readonly Queue<Component> _toStart = [];
    static readonly Queue<SceneObject> _objectsToFree = [];
    static readonly Queue<Component> _componentsToFree = [];
    static HookList _fixedUpdates = null!, _updates = null!, _lateUpdates = null!;

    static Scene() => Statics.Register(typeof(Scene), () =>
    {
        _roots.Clear();
        _toStart.Clear();
        _objectsToFree.Clear();
        _componentsToFree.Clear();
        (_fixedUpdates, _updates, _lateUpdates) = (new(Hooks.FixedUpdate, 0), new(Hooks.Update, 1), new(Hooks.LateUpdate, 2));
    });

    public static IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Puts a finished tree into the scene, which runs its creation and enable hooks.</summary>
    public static SceneObject Add(SceneObject root)
    {
        if (root.Transform.Parent != null || root.IsSceneRoot)
            throw new InvalidOperationException($"'{root}' already has its place.");
        // Marked as a root first, because RefreshActive lets an object without a parent become
        // active only if it is one.
        AddRoot(root);
        root.RefreshActive();
        return root;
    }

    /// <summary>The first match on an active object. This walks the whole scene: not for every frame.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> results = [];
        foreach (var root in _roots.Where(root => includeInactive || root.ActiveInHierarchy))
            root.GetComponentsInChildren(results, includeInactive);
        // A destroyed object still answers queries with its components, so they are dropped here.
        results.RemoveAll(found => found is Component { IsDestroyed: true });
        return results;
    }

    internal static void AddRoot(SceneObject root)
    {
        root.IsSceneRoot = true;
        _roots.Add(root);
    }

    internal static void RemoveRoot(SceneObject root)
    {
        if (root.IsSceneRoot)
            _roots.Remove(root);
        root.IsSceneRoot = false;
    }

    internal static void Schedule(Component component, bool needsStart)
    {
        if (needsStart)
            _toStart.Enqueue(component);
        _fixedUpdates.Add(component);
        _updates.Add(component);
        _lateUpdates.Add(component);
    }

    internal static void Unschedule(Component component)
    {
        _fixedUpdates.Remove(component);
        _updates.Remove(component);
        _lateUpdates.Remove(component);
    }

    internal static void FixedUpdate() => Run(_fixedUpdates);

    internal static void Update(Transform? within = null) => Run(_updates, within);

    internal static void LateUpdate() => Run(_lateUpdates);

    internal static void FreeLater(SceneObject sceneObject) => _objectsToFree.Enqueue(sceneObject);

    internal static void FreeLater(Component component) => _componentsToFree.Enqueue(component);

    internal static void FreeDestroyed()
    {
        // An OnDestroy hook may destroy more, so this goes on until both queues are empty.
        while (_objectsToFree.Count + _componentsToFree.Count > 0)
        {
            while (_componentsToFree.TryDequeue(out var component))
            {
                // OnDestroy runs while the component is still in its object's list.
                component.Free();
                component.SceneObject.Forget(component);
            }
            while (_objectsToFree.TryDequeue(out var sceneObject))
                sceneObject.Free();
        }
    }

    static void Run(HookList hooks, Transform? within = null)
    {
        // Starts the whole queue, even when the pass is limited to one tree. A component enabled
        // by an OnStart in this loop is started here too and can join this pass; one enabled
        // during the pass waits for the next, since HookList.Run fixes its count beforehand.
        while (_toStart.TryDequeue(out var component))
            component.Start();
        hooks.Run(within);
    }
}
