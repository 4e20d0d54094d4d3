namespace UniTools;

/// <summary>The listening side of an <see cref="EventStream"/>.</summary>
public interface IEventStream
{
    IDisposable Subscribe(Action? action);
}

/// <summary>The listening side of an <see cref="EventStream{T}"/>.</summary>
public interface IEventStream<out T>
{
    IDisposable Subscribe(Action<T>? action);
}

/// <summary>An event whose subscriptions are disposable handles. A handler's exception ends the invoke and reaches its caller.</summary>
public sealed class EventStream : EventStreamBase<Action>, IEventStream
{
    /// <summary>Subscribes for as long as the stream keeps its handlers.</summary>
    public static EventStream operator +(EventStream stream, Action action)
    {
        stream.Subscribe(action);
        return stream;
    }

    public void Invoke()
    {
        foreach (var entry in Entries)
            entry.Handler?.Invoke();
    }
}

/// <inheritdoc cref="EventStream"/>
public sealed class EventStream<T> : EventStreamBase<Action<T>>, IEventStream<T>
{
    /// <summary>Subscribes for as long as the stream keeps its handlers.</summary>
    public static EventStream<T> operator +(EventStream<T> stream, Action<T> action)
    {
        stream.Subscribe(action);
        return stream;
    }

    /// <summary>Subscribes until an invoke ends; made during an invoke, the subscription ends without a call.</summary>
    public IDisposable SubscribeOnce(Action<T>? action) => Add(action, once: true);

    public void Invoke(T value)
    {
        foreach (var entry in Entries)
            entry.Handler?.Invoke(value);
        RemoveAll(static entry => entry.Once);
    }
}
