/*
 * Keeps idle objects on a stack so that Get can hand one out again rather than make it anew. Get
 * takes the one released last and calls the factory only when none is idle; Release puts an object
 * back. CountAll rises only when the factory runs, and CountActive follows from it: after three
 * are made and one is released, 3 - 1 = 2.
 */
namespace UniTools.Pool;

/// <summary>A stack of reusable objects.</summary>
public sealed class ObjectPool<T>(
    Func<T> createFunc, Action<T>? actionOnGet = null, Action<T>? actionOnRelease = null, Action<T>? actionOnDestroy = null,
    bool collectionCheck = true, int defaultCapacity = 10, int maxSize = 10000) : IDisposable where T : class
{
    readonly Func<T> _create = createFunc ?? throw new ArgumentNullException(nameof(createFunc));
    readonly int _maxSize = maxSize > 0 ? maxSize : throw new ArgumentException("Max Size must be greater than 0", nameof(maxSize));
    readonly List<T> _inactive = new(defaultCapacity);

    public int CountAll { get; private set; }
    public int CountInactive => _inactive.Count;
    public int CountActive => CountAll - CountInactive;
    public IReadOnlyList<T> Pool => _inactive;

    public T Get()
    {
        var element = _inactive.Count > 0 ? _inactive[^1] : _create();
        if (_inactive.Count > 0)
            _inactive.RemoveAt(_inactive.Count - 1);
        else
            CountAll++;
        actionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        // Compares by reference, so two objects that are merely equal don't clash. It runs ahead
        // of the callback, so a refused object isn't touched, and it scans the whole idle list.
        if (collectionCheck && _inactive.Contains(element, ReferenceEqualityComparer.Instance))
            throw new InvalidOperationException("Trying to release an object that has already been released to the pool.");
        actionOnRelease?.Invoke(element);
        // The limit holds for idle objects only, not for those handed out.
        if (_inactive.Count < _maxSize)
            _inactive.Add(element);
        else
            actionOnDestroy?.Invoke(element);
    }

    public void Clear()
    {
        _inactive.ForEach(element => actionOnDestroy?.Invoke(element));
        _inactive.Clear();
        CountAll = 0;
    }

    public void Dispose() => Clear();
}
