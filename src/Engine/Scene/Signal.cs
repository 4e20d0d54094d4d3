namespace Rumblock.Engine;

/// <summary>
/// An event as an object, so that it can be passed around. Listeners that a template binds come first and
/// stay for good; those added at run time follow in the order added. A change made during a raise counts from the next.
/// </summary>
public abstract class SignalBase<TListener> where TListener : Delegate
{
    private protected TListener[] Listeners { get; private set; } = [];

    public int BoundCount { get; private set; }

    /// <summary>Adds a template's own listener, which nothing removes.</summary>
    public void Bind(TListener listener) => Listeners = [.. Listeners[..BoundCount], listener, .. Listeners[BoundCount++..]];

    public void AddListener(TListener listener) => Listeners = [.. Listeners, listener];

    /// <summary>Removes every run-time listener equal to this one.</summary>
    public void RemoveListener(TListener listener) =>
        Listeners = [.. Listeners.Where((other, index) => index < BoundCount || !other.Equals(listener))];

    public void RemoveAllListeners() => Listeners = Listeners[..BoundCount];
}

public sealed class Signal : SignalBase<Action>
{
    public void Invoke()
    {
        foreach (var listener in Listeners)
            listener();
    }
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Invoke(T argument)
    {
        foreach (var listener in Listeners)
            listener(argument);
    }
}
