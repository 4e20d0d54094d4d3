namespace UniTools.Reactive;

/// <summary>
/// A list that announces its changes: for each element touched, an element event and then a list event.
/// Sorting, the other inherited operations and any edit made through a <see cref="List{T}"/> reference are silent.
/// </summary>
[Serializable]
public class ReactiveList<T> : List<T>, IReactiveList<T>
{
    [NonSerialized]
    readonly EventStream<(T Element, CollectionEventType Type, int Index)> _eventsForEach = new();

    [NonSerialized]
    readonly EventStream<List<T>> _eventStream = new();

    [NonSerialized]
    readonly EventStream _forceInvoke = new();

    /// <summary>A new copy at every read.</summary>
    public List<T> Value => GetValue();

    /// <summary>Writing a value equal to the present one does nothing.</summary>
    public new T this[int index]
    {
        get => base[index];
        set
        {
            if (value is not null && EqualityComparer<T>.Default.Equals(base[index], value))
                return;
            base[index] = value;
            Announce(value, CollectionEventType.Replace, index);
        }
    }

    public List<T> GetValue() => [.. this];

    /// <summary>Removes every element and adds the given ones, each with its events.</summary>
    public void SetValue(List<T>? value)
    {
        T[] elements = [.. value ?? []];
        Clear();
        AddRange(elements);
    }

    public new void Add(T item) => Insert(Count, item);

    public new void AddRange(IEnumerable<T> collection)
    {
        foreach (var item in collection)
            Add(item);
    }

    public bool AddIfNotContains(T element)
    {
        if (Contains(element))
            return false;
        Add(element);
        return true;
    }

    public new void Insert(int index, T item)
    {
        base.Insert(index, item);
        Announce(item, CollectionEventType.Added, index);
    }

    /// <summary>The element event comes while the element is still in the list.</summary>
    public new void RemoveAt(int index)
    {
        InvokeElementEvents(base[index], CollectionEventType.Removed, index);
        base.RemoveAt(index);
        InvokeListEvents();
    }

    /// <summary>The element event comes after the element has left.</summary>
    public new bool Remove(T item)
    {
        int index = IndexOf(item);
        if (index < 0)
            return false;
        base.RemoveAt(index);
        Announce(item, CollectionEventType.Removed, index);
        return true;
    }

    public void RemoveAll(Func<T, bool> condition)
    {
        for (int i = Count - 1; i >= 0; i--)
        {
            if (condition(base[i]))
                RemoveAt(i);
        }
    }

    public new void Clear()
    {
        for (int left = Count; left > 0; left--)
            RemoveAt(0);
    }

    public void AddWithoutNotification(T item) => base.Add(item);

    public void AddRangeWithoutNotification(IEnumerable<T> collection, bool notificationAfterCompleting = false)
    {
        base.AddRange(collection);
        if (notificationAfterCompleting)
            InvokeListEvents();
    }

    public bool RemoveWithoutNotification(T item) => base.Remove(item);

    public void RemoveAtWithoutNotification(int index) => base.RemoveAt(index);

    public void ClearWithoutNotification(bool notificationAfterCompleting = false) => UpdateFromWithoutNotification([], notificationAfterCompleting);

    /// <summary>The way to refill a list with one list event at most.</summary>
    public void UpdateFromWithoutNotification(IEnumerable<T> fromCollection, bool notificationAfterCompleting = false)
    {
        T[] elements = [.. fromCollection];
        base.Clear();
        AddRangeWithoutNotification(elements, notificationAfterCompleting);
    }

    /// <summary>Announces every element again, then raises the list event and the force event.</summary>
    public void InvokeEvents()
    {
        for (int i = 0; i < Count; i++)
            InvokeElementEvents(base[i], CollectionEventType.None, i);
        InvokeListEvents();
        _forceInvoke.Invoke();
    }

    public IDisposable SubscribeForEach(Action<T, CollectionEventType, int> onChangeElement) =>
        _eventsForEach.Subscribe(change => onChangeElement(change.Element, change.Type, change.Index));

    public IDisposable SubscribeForEachAndInvoke(Action<T, CollectionEventType, int> onChangeElement)
    {
        for (int i = 0; i < Count; i++)
            onChangeElement(base[i], CollectionEventType.Added, i);
        return SubscribeForEach(onChangeElement);
    }

    // Handlers are wrapped so that a handle removes its own subscription and never an equal one.
    /// <summary>The handler gets the list itself, not a copy.</summary>
    public IDisposable Subscribe(Action<List<T>>? onChangedEvent) => _eventStream.Subscribe(list => onChangedEvent?.Invoke(list));

    public IDisposable Subscribe(Action? onChangedEvent) => _eventStream.Subscribe(_ => onChangedEvent?.Invoke());

    public IDisposable SubscribeAndInvoke(Action<List<T>> onChangedEvent)
    {
        onChangedEvent(this);
        return Subscribe(onChangedEvent);
    }

    public IDisposable SubscribeOnForceInvoke(Action onInvokedEvent) => _forceInvoke.Subscribe(() => onInvokedEvent());

    /// <summary>Ends the subscriptions to the list event; the element and force events keep theirs.</summary>
    public void UnsubscribeAll() => _eventStream.DisonnectAll();

    void Announce(T value, CollectionEventType type, int idx)
    {
        InvokeElementEvents(value, type, idx);
        InvokeListEvents();
    }

    void InvokeElementEvents(T value, CollectionEventType type, int idx) => _eventsForEach.Invoke((value, type, idx));

    void InvokeListEvents() => _eventStream.Invoke(this);
}
