namespace UniTools.Reactive;

/// <summary>The announcement of one save.</summary>
public sealed record Data(string key, object? obj, Type type);

/// <summary>Binds observable values to keys of the store. Neither a damaged file nor a full disk stops the game.</summary>
public static class ReactiveSaves
{
    static readonly EventStream<Data> _onDataUpdate = new();

    static ReactiveSaves() => Statics.Register(typeof(ReactiveSaves), _onDataUpdate.DisonnectAll);

    /// <param name="isValid">Tells whether a stored value can be used; one that can't is set aside like a damaged file.</param>
    public static void ConnectToSaver<T>(this IReactive<T> reactive, string saveKey, SaveLayer layer = SaveLayer.Default, Func<T, bool>? isValid = null)
    {
        reactive.GetSave(saveKey, layer, isValid);
        reactive.SubscribeAndInvoke(_ => reactive.Save(saveKey, layer));
    }

    public static IReactive<T>? GetSave<T>(this IReactive<T>? reactive, string saveKey, SaveLayer layer = SaveLayer.Default, Func<T, bool>? isValid = null)
    {
        reactive?.SetValue(PrefsPro.GetOrSetAside(saveKey, reactive.GetValue(), layer, isValid, writtenAtOnce: true));
        return reactive;
    }

    public static void Save<T>(this IReactive<T> reactive, string saveKey, SaveLayer layer = SaveLayer.Default)
    {
        var value = reactive.GetValue();
        _onDataUpdate.Invoke(new(saveKey, value, typeof(T)));
        PrefsPro.TrySet(saveKey, value, layer);
    }

    public static IDisposable OnDataUpdate(Action<Data> onDataUpdate) => _onDataUpdate.Subscribe(onDataUpdate);
}
