namespace UniTools.Reactive;

/// <summary>An observable value. Writing a different value notifies every subscriber before the write returns; an equal one is silent.</summary>
public class Reactive<T>(T initial) : IReactive<T>
{
    T _value = initial;

    public Reactive() : this(default!) { }

    public virtual T value
    {
        get => _value;
        set
        {
            // A vector compares by ==, under which one with a NaN never equals anything.
            if (value is Vector2 vector && _value is Vector2 current ? vector == current : EqualityComparer<T>.Default.Equals(value, _value))
                return;
            (PrevValue, _value) = (_value, value);
            InvokeEvents();
        }
    }

    public T Value => value;

    /// <summary>The value that the last change replaced.</summary>
    public T PrevValue { get; private set; } = default!;

    protected EventStream<(T Previous, T Current)> eventStream => field ??= new();

    public T GetValue() => value;

    public void SetValue(T value) => this.value = value;

    public void ClearPrev() => PrevValue = default!;

    public void InvokeEvents() => eventStream.Invoke((PrevValue, value));

    public virtual IDisposable Subscribe(Action<T> onChangedEvent) => eventStream.Subscribe(change => onChangedEvent(change.Current));

    public IDisposable Subscribe(Action? onChangedEvent) => Subscribe(_ => onChangedEvent?.Invoke());

    public IDisposable Buffer(Action<T, T> old_New) => eventStream.Subscribe(change => old_New(change.Previous, change.Current));

    public IDisposable SubscribeAndInvoke(Action<T> onChangedEvent)
    {
        onChangedEvent(value);
        return Subscribe(onChangedEvent);
    }

    public IDisposable SubscribeOnForceInvoke(Action onInvokedEvent) => throw new NotImplementedException();

    public void UnsubscribeAll() => eventStream.DisonnectAll();
}
