namespace Rumblock.Desktop;

/// <summary>What the GPU holds for each of the game's objects. An entry that goes undrawn for a while is freed.</summary>
sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> create) where TKey : class where TValue : IDisposable
{
    const int IdleFrames = 600;

    readonly Dictionary<TKey, (TValue Value, int LastUsed)> _entries = new(ReferenceEqualityComparer.Instance);
    int _frame;

    public TValue this[TKey key] => (_entries[key] = (_entries.TryGetValue(key, out var entry) ? entry.Value : create(key), _frame)).Item1;

    public void EndFrame()
    {
        if (++_frame % IdleFrames != 0)
            return;
        foreach (var (key, (value, lastUsed)) in _entries)
        {
            if (_frame - lastUsed > IdleFrames && _entries.Remove(key))
                value.Dispose();
        }
    }
}
