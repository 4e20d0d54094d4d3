using UniTools.Reactive;

namespace UniTools;

/// <summary>
/// The elements of a list that pass a filter, until it is disposed. Newcomers join at the end; an element
/// changed in place is judged again at the source's <see cref="ReactiveList{T}.InvokeEvents"/>.
/// </summary>
public sealed class ReactiveListUpdater<T> : ReactiveList<T>, IDisposable
{
    readonly Func<T, bool> _passes;
    readonly IReadOnlyReactiveList<T> _source;
    readonly Connections _connection = new();

    public ReactiveListUpdater(Func<T, bool> func, IReadOnlyReactiveList<T> updater)
    {
        (_passes, _source) = (func, updater);
        _connection += updater.SubscribeForEachAndInvoke(Follow);
        _connection += updater.SubscribeOnForceInvoke(() =>
        {
            RebuildIfStale();
            InvokeEvents();
        });
    }

    public void Dispose() => _connection.Dispose();

    void Follow(T element, CollectionEventType type, int index)
    {
        if (type == CollectionEventType.Removed)
            Remove(element);
        else if (type == CollectionEventType.Added && _passes(element))
            Add(element);
        else if (type == CollectionEventType.Replace)
            RebuildIfStale(); // The event doesn't name the element that was replaced.
    }

    void RebuildIfStale()
    {
        List<T> passing = [.. _source.Where(_passes)];
        if (passing.Count != Count || !this.ToHashSet().IsSupersetOf(passing))
            SetValue(passing);
    }
}

/// <summary>A list computed from another, until it is disposed.</summary>
public sealed class ReactiveListUpdater<T, T2> : ReactiveList<T2>, IDisposable
{
    readonly IDisposable _connection;

    /// <summary>Refilled from the whole source at each of its list events.</summary>
    public ReactiveListUpdater(Func<List<T>, List<T2>?> func, IReadOnlyReactiveList<T> updater) =>
        _connection = updater.SubscribeAndInvoke(list => SetValue(func(list)));

    /// <summary>Mirrors the source position by position.</summary>
    public ReactiveListUpdater(Func<T, T2> func, IReadOnlyReactiveList<T> updater) =>
        _connection = updater.SubscribeForEachAndInvoke((element, type, index) =>
        {
            switch (type)
            {
                case CollectionEventType.Removed: RemoveAt(index); break;
                case CollectionEventType.Added: Insert(index, func(element)); break;
                case CollectionEventType.Replace: this[index] = func(element); break;
            }
        });

    public void Dispose() => _connection.Dispose();
}
