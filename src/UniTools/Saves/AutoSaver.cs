namespace UniTools.Reactive;

public interface IAutoSaver
{
    /// <summary>Writes now and notifies, for a change made inside the value.</summary>
    void Save();
}

/// <summary>An observable value that loads from its key when it is made and is written at every change.</summary>
public class AutoSaver<T> : Reactive<T>, IAutoSaver
{
    public AutoSaver(string key, SaveLayer layer = SaveLayer.Default) : this(key, default!, layer) { }

    /// <param name="defaultValue">Holds when nothing is stored, or what is stored is damaged.</param>
    public AutoSaver(string key, T defaultValue, SaveLayer layer = SaveLayer.Default) : this(key, defaultValue, null, layer) { }

    /// <param name="isValid">Tells whether a stored value can be used: one that can't is set aside as damaged.</param>
    public AutoSaver(string key, T defaultValue, Func<T, bool>? isValid, SaveLayer layer = SaveLayer.Default) : base(defaultValue)
    {
        (this.key, this.layer) = (key, layer);
        this.ConnectToSaver(key, layer, isValid);
        ClearPrev();
    }

    public string key { get; }
    public SaveLayer layer { get; }

    public void Save()
    {
        this.Save(key, layer);
        InvokeEvents();
    }

    public IDisposable OnDataUpdate(Action<string, T> onUpdate) => Subscribe(changed => onUpdate(key, changed));
}

/// <summary>An observable list that loads from its key when it is made and is written at every list event.</summary>
public class AutoSaverList<T> : ReactiveList<T>, IAutoSaver
{
    public AutoSaverList(string key, SaveLayer layer = SaveLayer.Default) : this(key, null, layer) { }

    /// <param name="isValid">Tells whether a stored element can be used: a list with one that can't is set aside as damaged.</param>
    public AutoSaverList(string key, Func<T, bool>? isValid, SaveLayer layer = SaveLayer.Default)
    {
        (this.key, this.layer) = (key, layer);
        this.ConnectToSaver(key, layer, isValid == null ? null : list => list == null || list.TrueForAll(element => isValid(element)));
    }

    public string key { get; }
    public SaveLayer layer { get; }

    public void Save()
    {
        this.Save(key, layer);
        InvokeEvents();
    }

    public IDisposable OnDataUpdate(Action<string, List<T>> onUpdate) => SubscribeAndInvoke(list => onUpdate(key, list));
}
