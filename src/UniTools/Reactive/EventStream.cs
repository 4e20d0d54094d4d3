/*
 * Delivers events, with or without an argument, to their subscribers. Both streams leave the
 * storing and calling of handlers to Subscribers, and hand out the handles it returns.
 */
namespace UniTools;

public interface IEventStream<out T>
{
    IDisposable Subscribe(Action<T> action);
}

public interface IEventStream
{
    IDisposable Subscribe(Action action);
}

/// <summary>Handlers called in the order they subscribed. One added during an invoke waits for the next; one removed is passed over.</summary>
public sealed class EventStream<T> : IEventStream<T>, IDisposable
{
    readonly Subscribers<Action<T>> _actions = new();

    /// <summary>
    /// The handle is dropped, so += suits handlers that may stay until DisonnectAll.
    /// </summary>
    public static EventStream<T> operator +(EventStream<T> stream, Action<T> action)
    {
        stream.Subscribe(action);
        return stream;
    }

    public IDisposable Subscribe(Action<T> action) => _actions.Add(action, once: false);

    public IDisposable SubscribeOnce(Action<T> action) => _actions.Add(action, once: true);

    /// <summary>
    /// The value travels as an argument, which lets the lambda be static and spares a closure at
    /// each invoke.
    /// </summary>
    public void Invoke(T value) => _actions.Invoke(value, static (action, argument) => action(argument));

    public void DisonnectAll() => _actions.Clear();

    public void Dispose() => DisonnectAll();
}

/// <inheritdoc cref="EventStream{T}"/>
public sealed class EventStream : IEventStream, IDisposable
{
    readonly Subscribers<Action> _actions = new();

    public static EventStream operator +(EventStream stream, Action action)
    {
        stream.Subscribe(action);
        return stream;
    }

    public IDisposable Subscribe(Action action) => _actions.Add(action, once: false);

    /// <summary>
    /// The 0 only fills the argument that Subscribers.Invoke takes; the lambda ignores it.
    /// </summary>
    public void Invoke() => _actions.Invoke(0, static (action, _) => action());

    public void DisonnectAll() => _actions.Clear();

    public void Dispose() => DisonnectAll();
}
