/*
 * Holds the latest result of a function over an observable list, or the latest pair of two
 * observable values. The constructors subscribe and compute at once, so the value is set when
 * construction ends, and later source notifications go through Recomputed.
 */
namespace UniTools;

/// <summary>A value that follows its sources until it is disposed. Every recomputation notifies, and a change notifies twice.</summary>
public abstract class DerivedReactive<T> : Reactive<T>, IDisposable
{
    private protected Connections connections = new();

    public virtual void Dispose()
    {
        connections.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected void Recomputed(T result)
    {
        // Going from 3 to 5 notifies here and again below; a second 5 notifies below only, with
        // PrevValue still 3.
        value = result;
        InvokeEvents();
    }
}

public class ReactiveUpdater<T> : DerivedReactive<T>
{
    public ReactiveUpdater(Func<List<T>, T> func, IReadOnlyReactiveList<T> updater) => connections += updater.SubscribeAndInvoke(list => Recomputed(func(list)));
}

public class ReactiveUpdaterBool<T> : DerivedReactive<bool>
{
    public ReactiveUpdaterBool(Func<List<T>, bool> func, IReadOnlyReactiveList<T> updater) => connections += updater.SubscribeAndInvoke(list => Recomputed(func(list)));
}

public class MergedReactive<T1, T2> : DerivedReactive<(T1, T2)>
{
    public MergedReactive(IReadOnlyReactive<T1> source1, IReadOnlyReactive<T2> source2) =>
        connections += source1.SubscribeAndInvoke(source2, (first, second) => Recomputed((first, second)));
}
