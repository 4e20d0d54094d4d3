namespace UniTools;

/// <summary>The entries behind an event stream. The array is replaced, never changed, so an invoke walks it without copying.</summary>
sealed class Subscribers<THandler> where THandler : Delegate
{
    Entry[] _entries = [];

    /// <returns>A handle that removes the earliest equal entry.</returns>
    public IDisposable Add(THandler? handler, bool once)
    {
        _entries = [.. _entries, new(handler, once)];
        return new DisposableAction(() => Remove(Array.Find(_entries, entry => Equals(entry.Handler, handler) && entry.Once == once)));
    }

    public void Invoke<T>(T argument, Action<THandler, T> call)
    {
        foreach (var entry in _entries)
        {
            if (entry is { Removed: false, Handler: { } handler })
                call(handler, argument);
        }
        foreach (var entry in _entries)
        {
            if (entry.Once)
                Remove(entry);
        }
    }

    public void Clear()
    {
        foreach (var entry in _entries)
            entry.Removed = true;
        _entries = [];
    }

    void Remove(Entry? entry)
    {
        entry?.Removed = true;
        _entries = Array.FindAll(_entries, static other => !other.Removed);
    }

    sealed record Entry(THandler? Handler, bool Once)
    {
        public bool Removed { get; set; }
    }
}
