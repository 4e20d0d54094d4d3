/*
 * Derives one list from another, subscribing in the constructor and filling itself at once.
 * Changes are made through the announcing methods of ReactiveList, so they pass on to this list's
 * own subscribers.
 */
namespace UniTools;

/// <summary>The elements of another list that pass a filter.</summary>
public sealed class ReactiveListUpdater<T> : ReactiveList<T>, IDisposable
{
    readonly Connections _connection = new();

    public ReactiveListUpdater(Func<T, bool> func, IReadOnlyReactiveList<T> updater)
    {
        // A removal needs no filter: Remove does nothing for an element that isn't here. Additions
        // go to the end, whatever their index in the source.
        _connection += updater.SubscribeForEachAndInvoke((element, type, _) =>
        {
            if (type == CollectionEventType.Removed)
                Remove(element);
            else if (type == CollectionEventType.Added && func(element))
                Add(element);
            else if (type == CollectionEventType.Replace)
                Match([.. updater.Where(func)]); // The event doesn't name the element that left.
        });
        _connection += updater.SubscribeOnForceInvoke(() =>
        {
            Match([.. updater.Where(func)]);
            InvokeEvents();
        });
    }

    public void Dispose() => _connection.Dispose();

    void Match(List<T> passing)
    {
        // Equal counts with all passing elements present leave the list and its order alone,
        // sparing subscribers a full clearing and refill.
        if (Count != passing.Count || !this.ContainsAll(passing))
            SetValue(passing);
    }
}

/// <summary>A list computed from another, as a whole or element by element.</summary>
public sealed class ReactiveListUpdater<T, T2> : ReactiveList<T2>, IDisposable
{
    readonly IDisposable _connection;

    /// <summary>
    /// Each source change empties and refills the result, and a null from func leaves it empty.
    /// </summary>
    public ReactiveListUpdater(Func<List<T>, List<T2>?> func, IReadOnlyReactiveList<T> updater) => _connection = updater.SubscribeAndInvoke(list => SetValue(func(list)));

    /// <summary>
    /// Relies on both lists having matching indexes, so the result must not be changed from
    /// outside. Removing by index also spares a call of func.
    /// </summary>
    public ReactiveListUpdater(Func<T, T2> func, IReadOnlyReactiveList<T> updater) => _connection = updater.SubscribeForEachAndInvoke((element, type, index) =>
    {
        if (type == CollectionEventType.Removed)
            RemoveAt(index);
        else if (type == CollectionEventType.Added)
            Insert(index, func(element));
        else if (type == CollectionEventType.Replace)
            this[index] = func(element);
    });

    public void Dispose() => _connection.Dispose();
}
