namespace UniTools.Reactive;

/// <summary>Combines observable values and converts them to and from JSON.</summary>
public static class ReactiveUtils
{
    /// <summary>Calls the handler with both values: once for each now, and whenever either notifies.</summary>
    public static IDisposable SubscribeAndInvoke<T1, T2>(
        this IReadOnlyReactive<T1> reactive1, IReadOnlyReactive<T2> reactive2, Action<T1, T2>? onChangedEvent)
    {
        void Notify() => onChangedEvent?.Invoke(reactive1.GetValue(), reactive2.GetValue());
        return new Connections() + reactive1.SubscribeAndInvoke(_ => Notify()) + reactive2.SubscribeAndInvoke(_ => Notify());
    }

    /// <summary>Calls the handler with all three values: once for each now, and whenever one notifies.</summary>
    public static IDisposable SubscribeAndInvoke<T1, T2, T3>(
        this IReadOnlyReactive<T1> reactive1, IReadOnlyReactive<T2> reactive2, IReadOnlyReactive<T3> reactive3, Action<T1, T2, T3>? onChangedEvent)
    {
        void Notify() => onChangedEvent?.Invoke(reactive1.GetValue(), reactive2.GetValue(), reactive3.GetValue());
        return new Connections() + reactive1.SubscribeAndInvoke(reactive2, (_, _) => Notify()) + reactive3.SubscribeAndInvoke(_ => Notify());
    }

    public static IReadOnlyReactive<T2> Func<T, T2>(this IReadOnlyReactive<T> reactive, Func<T, T2> func) => new ReactiveFunc<T, T2>(reactive, func);

    public static string ToJson<T>(this IReadOnlyReactive<T> reactive) => FieldJson.Write(new ReactiveJsonValue<T>(reactive.GetValue()));

    /// <summary>Sets the value, or a new one when none is given, from the text of <see cref="ToJson"/>. An empty text changes nothing.</summary>
    public static IReactive<T> FromJson<T>(this IReactive<T>? reactive, string? json)
    {
        reactive ??= new Reactive<T>();
        Log.Error(json ?? "");
        if (FieldJson.Read<ReactiveJsonValue<T>>(json) is { } wrapper)
            reactive.SetValue(wrapper.Value);
        return reactive;
    }

    /// <summary>The JSON object around one value.</summary>
    [Serializable]
    public sealed class ReactiveJsonValue<T>(T val)
    {
        public T Value = val;

        public ReactiveJsonValue() : this(default!) { }
    }
}
