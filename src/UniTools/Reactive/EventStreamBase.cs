namespace UniTools;

/// <summary>
/// The handlers of a stream, in the order of subscription. One added during an invoke waits for the next;
/// one removed during an invoke is passed over at once.
/// </summary>
public abstract class EventStreamBase<THandler> : IDisposable where THandler : Delegate
{
    // Replaced at every change, so that an invoke can walk it without a copy.
    private protected Entry[] Entries { get; private set; } = [];

    public IDisposable Subscribe(THandler? action) => Add(action, once: false);

    public void DisonnectAll() => RemoveAll(static _ => true);

    public void Dispose() => DisonnectAll();

    private protected IDisposable Add(THandler? handler, bool once)
    {
        Entries = [.. Entries, new(handler, once)];
        return new DisposableAction(() =>
        {
            var earliest = Array.Find(Entries, entry => entry.Once == once && Equals(entry.Handler, handler));
            RemoveAll(entry => entry == earliest);
        });
    }

    private protected void RemoveAll(Predicate<Entry> match)
    {
        if (!Array.Exists(Entries, match))
            return;
        foreach (var entry in Entries)
            entry.IsRemoved = match(entry);
        Entries = Array.FindAll(Entries, static entry => !entry.IsRemoved);
    }

    private protected sealed class Entry(THandler? handler, bool once)
    {
        public THandler? Handler => IsRemoved ? null : handler;
        public bool Once => once;
        public bool IsRemoved { get; set; }
    }
}
