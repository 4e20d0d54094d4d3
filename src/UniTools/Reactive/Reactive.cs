using System.Runtime.CompilerServices;

namespace UniTools.Reactive;

/// <summary>An observable value. Writing a different <see cref="value"/> notifies every subscriber before the write returns; an equal one is silent.</summary>
[Serializable]
public class Reactive<T>(T initial) : IReactive<T>
{
    T _value = initial;

    [NonSerialized]
    EventStream<(T Previous, T Current)>? _eventStream;

    public Reactive() : this(default!) { }

    public virtual T value
    {
        get => _value;
        set
        {
            if (AreEqual(value, _value))
                return;
            (PrevValue, _value) = (_value, value);
            InvokeEvents();
        }
    }

    public T Value => value;

    /// <summary>What the last change replaced.</summary>
    [field: NonSerialized]
    public T PrevValue { get; private set; } = default!;

    protected EventStream<(T Previous, T Current)> eventStream => _eventStream ??= new();

    public T GetValue() => value;

    public void SetValue(T value) => this.value = value;

    public void ClearPrev() => PrevValue = default!;

    public void InvokeEvents() => _eventStream?.Invoke((PrevValue, value));

    public virtual IDisposable Subscribe(Action<T> onChangedEvent) => eventStream.Subscribe(change => onChangedEvent(change.Current));

    public IDisposable Subscribe(Action? onChangedEvent) => Subscribe(_ => onChangedEvent?.Invoke());

    public IDisposable SubscribeAndInvoke(Action<T> onChangedEvent)
    {
        onChangedEvent(value);
        return Subscribe(onChangedEvent);
    }

    public IDisposable Buffer(Action<T, T> old_New) => eventStream.Subscribe(change => old_New(change.Previous, change.Current));

    public IDisposable SubscribeOnForceInvoke(Action onInvokedEvent) => throw new NotImplementedException("Only lists have a force event.");

    public void UnsubscribeAll() => _eventStream?.DisonnectAll();

    // Vectors compare by their operator, under which a NaN component equals nothing.
    static bool AreEqual(T next, T current) => typeof(T) == typeof(Vector2)
        ? Unsafe.As<T, Vector2>(ref next) == Unsafe.As<T, Vector2>(ref current)
        : EqualityComparer<T>.Default.Equals(next, current);
}
