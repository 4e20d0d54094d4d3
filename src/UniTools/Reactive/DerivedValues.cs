using UniTools.Reactive;

namespace UniTools;

/// <summary>
/// A value that follows other observables until it is disposed. Each recomputation notifies: twice when
/// the result changed, once when it didn't.
/// </summary>
public abstract class DerivedReactive<T> : Reactive<T>, IDisposable
{
    private protected Connections connections = new();

    public void Dispose() => connections.Dispose();

    private protected void Publish(T result)
    {
        value = result;
        InvokeEvents();
    }
}

/// <summary>An element computed from a whole list.</summary>
public sealed class ReactiveUpdater<T> : DerivedReactive<T>
{
    public ReactiveUpdater(Func<List<T>, T> func, IReadOnlyReactiveList<T> updater) =>
        connections += updater.SubscribeAndInvoke(list => Publish(func(list)));
}

/// <summary>A flag computed from a whole list.</summary>
public sealed class ReactiveUpdaterBool<T> : DerivedReactive<bool>
{
    public ReactiveUpdaterBool(Func<List<T>, bool> func, IReadOnlyReactiveList<T> updater) =>
        connections += updater.SubscribeAndInvoke(list => Publish(func(list)));
}

/// <summary>The pair of two values.</summary>
public sealed class MergedReactive<T1, T2> : DerivedReactive<(T1, T2)>
{
    public MergedReactive(IReadOnlyReactive<T1> source1, IReadOnlyReactive<T2> source2) =>
        connections += source1.SubscribeAndInvoke(source2, (first, second) => Publish((first, second)));
}
