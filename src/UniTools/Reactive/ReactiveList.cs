/*
 * Hides the mutators of List<T> with versions that announce through separate streams for elements,
 * the whole list and forced invokes. Add and AddRange come down to Insert, while RemoveAll, Clear
 * and SetValue remove through RemoveAt, so a bulk change announces each step with the list half
 * changed. Hiding is not overriding: a call through a List<T> variable reaches the base version,
 * but one through IList<T> reaches these. The WithoutNotification methods call the base directly.
 */
namespace UniTools.Reactive;

/// <summary>A list that announces its changes, element first and whole list second. Handled as a plain list, it is silent.</summary>
public class ReactiveList<T> : List<T>, IReactiveList<T>
{
    readonly EventStream<(T Element, CollectionEventType Type, int Index)> _eventsForEach = new();
    readonly EventStream<List<T>> _eventStream = new();
    readonly EventStream _forceInvoke = new();

    /// <summary>A copy.</summary>
    public List<T> Value => GetValue();

    public new T this[int index]
    {
        get => base[index];
        set
        {
            // Only a non-null value is compared, so writing null announces a replacement even over
            // a null.
            if (value != null && EqualityComparer<T>.Default.Equals(base[index], value))
                return;
            base[index] = value;
            Announce(value, CollectionEventType.Replace, index);
        }
    }

    /// <summary>
    /// The caller may change this copy freely, whereas subscribers are handed the live list.
    /// </summary>
    public List<T> GetValue() => [.. this];

    /// <summary>
    /// Replacing 2 elements by 3 makes 5 whole-list announcements, with the list empty in between.
    /// Null counts as empty.
    /// </summary>
    public void SetValue(List<T>? value)
    {
        // Copied first, since it may be this list.
        T[] elements = [.. value ?? []];
        Clear();
        AddRange(elements);
    }

    public new void Add(T item) => Insert(Count, item);

    /// <summary>
    /// The collection is read while this list grows, so it must not be this list.
    /// </summary>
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

    /// <summary>The element is announced while it is still in the list.</summary>
    public new void RemoveAt(int index)
    {
        // A bad index throws here, before anything is announced. Element subscribers still see the
        // old Count, whole-list subscribers the new one.
        _eventsForEach.Invoke((base[index], CollectionEventType.Removed, index));
        base.RemoveAt(index);
        _eventStream.Invoke(this);
    }

    public new bool Remove(T item)
    {
        // Looked up first, as the index can't be found once the item is gone. Unlike RemoveAt,
        // this method announces after the removal.
        int index = IndexOf(item);
        if (!base.Remove(item))
            return false;
        Announce(item, CollectionEventType.Removed, index);
        return true;
    }

    public void RemoveAll(Func<T, bool> condition)
    {
        // Runs from the end, so that a removal shifts only elements already checked: taking the
        // even numbers out of 1, 2, 3, 4 removes index 3, then 1.
        for (int i = Count - 1; i >= 0; i--)
        {
            if (condition(base[i]))
                RemoveAt(i);
        }
    }

    public new void Clear()
    {
        // Each removal is announced with index 0, which is right for a follower that removes by
        // index in step.
        for (int left = Count; left > 0; left--)
            RemoveAt(0);
    }

    public void AddWithoutNotification(T item) => base.Add(item);

    /// <summary>
    /// Even with the flag set, only whole-list subscribers are told; those that follow single
    /// elements are not.
    /// </summary>
    public void AddRangeWithoutNotification(IEnumerable<T> collection, bool notificationAfterCompleting = false)
    {
        base.AddRange(collection);
        if (notificationAfterCompleting)
            _eventStream.Invoke(this);
    }

    public bool RemoveWithoutNotification(T item) => base.Remove(item);

    public void RemoveAtWithoutNotification(int index) => base.RemoveAt(index);

    public void ClearWithoutNotification(bool notificationAfterCompleting = false) => UpdateFromWithoutNotification([], notificationAfterCompleting);

    /// <summary>
    /// The collection is read after the clearing, so it must be neither this list nor a lazy query
    /// over it.
    /// </summary>
    public void UpdateFromWithoutNotification(IEnumerable<T> fromCollection, bool notificationAfterCompleting = false)
    {
        base.Clear();
        AddRangeWithoutNotification(fromCollection, notificationAfterCompleting);
    }

    public IDisposable SubscribeForEach(Action<T, CollectionEventType, int> onChangeElement) =>
        _eventsForEach.Subscribe(change => onChangeElement(change.Element, change.Type, change.Index));

    public IDisposable SubscribeForEachAndInvoke(Action<T, CollectionEventType, int> onChangeElement)
    {
        for (int i = 0; i < Count; i++)
            onChangeElement(base[i], CollectionEventType.Added, i);
        return SubscribeForEach(onChangeElement);
    }

    public IDisposable Subscribe(Action<List<T>> onChangedEvent) => _eventStream.Subscribe(list => onChangedEvent(list));

    public IDisposable Subscribe(Action? onChangedEvent) => Subscribe(_ => onChangedEvent?.Invoke());

    public IDisposable SubscribeAndInvoke(Action<List<T>> onChangedEvent)
    {
        onChangedEvent(this);
        return Subscribe(onChangedEvent);
    }

    public IDisposable SubscribeOnForceInvoke(Action onInvokedEvent) => _forceInvoke.Subscribe(() => onInvokedEvent());

    /// <summary>Of the whole-list subscribers only.</summary>
    public void UnsubscribeAll() => _eventStream.DisonnectAll();

    /// <summary>
    /// Changes nothing: elements are reported as None, then the whole list, then the forced invoke,
    /// at which a filtered list tests its source again.
    /// </summary>
    public void InvokeEvents()
    {
        for (int i = 0; i < Count; i++)
            _eventsForEach.Invoke((base[i], CollectionEventType.None, i));
        _eventStream.Invoke(this);
        _forceInvoke.Invoke();
    }

    /// <summary>
    /// Elements go first, so a list that follows them is up to date when whole-list subscribers
    /// read it.
    /// </summary>
    void Announce(T element, CollectionEventType type, int index)
    {
        _eventsForEach.Invoke((element, type, index));
        _eventStream.Invoke(this);
    }
}
