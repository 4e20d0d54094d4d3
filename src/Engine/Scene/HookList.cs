namespace Rumblock.Engine;

/// <summary>The running components that override one per-frame hook, in the order they were enabled.</summary>
sealed class HookList(Hooks hook, int slot)
{
    readonly List<Component?> _components = [];
    bool _hasGaps;

    public void Add(Component component)
    {
        if ((component.Hooks & hook) == 0)
            return;
        component.Slots[slot] = _components.Count;
        _components.Add(component);
    }

    /// <summary>Leaves a gap, so that a component may go in the middle of a pass.</summary>
    public void Remove(Component component)
    {
        if ((component.Hooks & hook) == 0)
            return;
        _components[component.Slots[slot]] = null;
        _hasGaps = true;
    }

    /// <param name="within">Limits the pass to one tree.</param>
    public void Run(Transform? within = null)
    {
        CloseGaps();
        for (int i = 0, count = _components.Count; i < count; i++)
        {
            if (_components[i] is { } component && (within == null || component.Transform.IsWithin(within)))
                component.Run(hook);
        }
    }

    void CloseGaps()
    {
        if (!_hasGaps)
            return;
        int kept = 0;
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is not { } component)
                continue;
            component.Slots[slot] = kept;
            _components[kept++] = component;
        }
        _components.RemoveRange(kept, _components.Count - kept);
        _hasGaps = false;
    }
}
