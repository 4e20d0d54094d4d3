/*
 * Lets objects that aren't components take part in the frame. StaticUpdater makes an Updater in
 * the scene when needed and registers targets with it; the Updater then passes on each of its
 * three frame calls in the order of registration.
 */
namespace UniTools;

public interface IUpdatable
{
    void OnUpdate() { }

    void OnFixedUpdate() { }

    void OnLateUpdate() { }
}

/// <summary>Forwards the frame's calls to plain objects.</summary>
public sealed class Updater : Component
{
    readonly List<IUpdatable?> _items = [];

    public void Register(IUpdatable target) => _items.AddIfNotContains(target);

    /// <summary>Leaves a gap until the next frame, so that a running pass skips nobody.</summary>
    public void Unregister(IUpdatable target)
    {
        if (_items.IndexOf(target) is >= 0 and var index)
            _items[index] = null;
    }

    protected override void OnUpdate()
    {
        // Gaps are closed here, before the pass starts, because removal during a pass would shift
        // the items behind it.
        _items.RemoveAll(static item => item == null);
        // The loop reads the count at each step, so a target registered during the pass is still
        // called in it.
        _items.ForEachWithIndexes(static (item, _) => item?.OnUpdate());
    }

    protected override void OnFixedUpdate() => _items.ForEachWithIndexes(static (item, _) => item?.OnFixedUpdate());

    protected override void OnLateUpdate() => _items.ForEachWithIndexes(static (item, _) => item?.OnLateUpdate());
}

public static class StaticUpdater
{
    static StaticUpdater() => Statics.Register(typeof(StaticUpdater));

    public static Updater? Updater { get; private set; }

    public static void Register(IUpdatable target)
    {
        // Also true once the old Updater is destroyed; the new one starts with an empty list.
        if (!Updater.Exists())
            Updater = Scene.Add(new("Updater")).Add<Updater>();
        Updater.Register(target);
    }
}
