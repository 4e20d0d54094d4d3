/*
 * Hands out queued objects by name, instantiating from the name's template when its queue is
 * empty.
 */
namespace SimplePool;

/// <summary>Queues of objects by name. It neither activates nor deactivates them.</summary>
public sealed class ObjectPool : Component
{
    internal Dictionary<string, Template> _templates = [];

    Dictionary<string, Queue<SceneObject>> _pools = [];

    public SceneObject GetObject(string poolName) => _pools[poolName].TryDequeue(out var free) ? free : _templates[poolName].Instantiate();

    public void ReturnObject(string poolName, SceneObject sceneObject) => _pools[poolName].Enqueue(sceneObject);

    /// <summary>
    /// Names are fixed here: one that had no template by now throws on get and on return.
    /// </summary>
    protected override void OnCreate() => _pools = _templates.Keys.ToDictionary(name => name, _ => new Queue<SceneObject>());
}
