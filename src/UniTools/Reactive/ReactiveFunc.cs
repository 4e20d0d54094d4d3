namespace UniTools;

/// <summary>A value computed from another at every read.</summary>
public sealed class ReactiveFunc<T, T2> : Reactive<T2>
{
    public required Func<T, T2> func;
    public required IReadOnlyReactive<T> updater;

    public override T2 value => func(updater.Value);

    public override IDisposable Subscribe(Action<T2> onChangedEvent) => updater.Subscribe(() => onChangedEvent(value));
}
