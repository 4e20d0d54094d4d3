namespace UniTools.Reactive;

/// <summary>The read side of an observable value. Every subscription gives a handle that ends it.</summary>
public interface IReadOnlyReactive<T>
{
    T Value => GetValue();

    T GetValue();

    /// <summary>Notifies without a change, for a value that was edited in place.</summary>
    void InvokeEvents();

    /// <summary>Hears <see cref="InvokeEvents"/> alone. Only lists offer it.</summary>
    IDisposable SubscribeOnForceInvoke(Action onInvokedEvent);

    /// <summary>Calls the handler with the present value, then subscribes it.</summary>
    IDisposable SubscribeAndInvoke(Action<T> onChangedEvent);

    IDisposable Subscribe(Action<T> onChangedEvent);

    IDisposable Subscribe(Action? onChangedEvent) => Subscribe(_ => onChangedEvent?.Invoke());

    void UnsubscribeAll();

    /// <summary>Subscribes to the previous and the new value. Lists don't offer it.</summary>
    IDisposable Buffer(Action<T, T> old_New) => throw new NotSupportedException("Not realized");
}

/// <summary>An observable value that can be written.</summary>
public interface IReactive<T> : IReadOnlyReactive<T>
{
    void SetValue(T value);
}
