namespace Rumblock.Engine;

/// <summary>A borrowed list for a snapshot that hooks may re-enter: <c>using var scratch = ScratchList&lt;T&gt;.Rent();</c></summary>
readonly struct ScratchList<T>(List<T> items) : IDisposable
{
    static readonly Stack<List<T>> _free = [];

    public List<T> Items => items;

    public static ScratchList<T> Rent() => new(_free.TryPop(out var items) ? items : []);

    public void Dispose()
    {
        items.Clear();
        _free.Push(items);
    }
}
