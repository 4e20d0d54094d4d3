namespace UniTools.Reactive;

/// <summary>The read side of an observable value. Every subscription gives a handle that ends it.</summary>
public interface IReadOnlyReactive<T>
{
    T Value => GetValue();

    T GetValue();

    /// <summary>Notifies the subscribers without a change.</summary>
    void InvokeEvents();

    /// <summary>For a handler that hears <see cref="InvokeEvents"/> alone.</summary>
    IDisposable SubscribeOnForceInvoke(Action onInvokedEvent);

    IDisposable SubscribeAndInvoke(Action<T> onChangedEvent);

    IDisposable Subscribe(Action<T> onChangedEvent);

    IDisposable Subscribe(Action? onChangedEvent) => Subscribe(_ => onChangedEvent?.Invoke());

    void UnsubscribeAll();

    /// <summary>For a handler that gets the previous value and the new.</summary>
    IDisposable Buffer(Action<T, T> old_New) => throw new NotSupportedException("Not realized");
}

public interface IReactive<T> : IReadOnlyReactive<T>
{
    void SetValue(T value);
}
