using UniTools.Reactive;

namespace UniTools;

/// <summary>A value computed from another at every read. Its subscriptions are made on the source.</summary>
public sealed class ReactiveFunc<T, T2>(IReadOnlyReactive<T> updater, Func<T, T2> func) : Reactive<T2>
{
    public override T2 value => func(updater.Value);

    public override IDisposable Subscribe(Action<T2> onChangedEvent) => updater.Subscribe(() => onChangedEvent(value));
}
