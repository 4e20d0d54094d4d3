/*
 * Joins two or three observable values into one subscription, derives one value from another, and
 * moves a value through JSON inside a small wrapper object. The joined subscriptions take an event
 * only as a signal and read every source afresh.
 */
namespace UniTools.Reactive;

/// <summary>Combines observable values, and converts them to and from JSON.</summary>
public static class ReactiveUtils
{
    public static IDisposable SubscribeAndInvoke<T1, T2>(this IReadOnlyReactive<T1> reactive1, IReadOnlyReactive<T2> reactive2, Action<T1, T2>? onChangedEvent)
    {
        // With a null handler the subscriptions are still made, but the values aren't read, since
        // ?. skips the arguments too.
        void Step() => onChangedEvent?.Invoke(reactive1.GetValue(), reactive2.GetValue());
        return new Connections() + reactive1.SubscribeAndInvoke(_ => Step()) + reactive2.SubscribeAndInvoke(_ => Step());
    }

    public static IDisposable SubscribeAndInvoke<T1, T2, T3>(
        this IReadOnlyReactive<T1> reactive1, IReadOnlyReactive<T2> reactive2, IReadOnlyReactive<T3> reactive3, Action<T1, T2, T3>? onChangedEvent)
    {
        void Step() => onChangedEvent?.Invoke(reactive1.GetValue(), reactive2.GetValue(), reactive3.GetValue());
        return new Connections() + reactive1.SubscribeAndInvoke(reactive2, (_, _) => Step()) + reactive3.SubscribeAndInvoke(_ => Step());
    }

    public static IReadOnlyReactive<T2> Func<T, T2>(this IReadOnlyReactive<T> reactive, Func<T, T2> func) => new ReactiveFunc<T, T2> { updater = reactive, func = func };

    public static string ToJson<T>(this IReadOnlyReactive<T> reactive) => JsonFields.Write(new ReactiveJsonValue<T>(reactive.GetValue()));

    public static IReactive<T> FromJson<T>(this IReactive<T>? reactive, string? json)
    {
        // Callers need the returned object: one made here for a null argument is reachable only
        // through it.
        reactive ??= new Reactive<T>();
        Log.Error(json ?? "");
        // When the read gives null, the value stays as it was.
        if (JsonFields.Read<ReactiveJsonValue<T>>(json) is { } wrapper)
            reactive.SetValue(wrapper.Value);
        return reactive;
    }

    public sealed class ReactiveJsonValue<T>(T val)
    {
        public T Value = val;

        public ReactiveJsonValue() : this(default!) { }
    }
}
