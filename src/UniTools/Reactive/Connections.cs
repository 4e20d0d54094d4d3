/*
 * Collects disposables and releases them in the order they were added. Both + operators change the
 * bag on their left and return that same bag, so += makes no new one.
 */
namespace UniTools;

/// <summary>A bag of subscriptions that are released together: <c>connections += value.Subscribe(Show);</c></summary>
public sealed class Connections : IDisposable
{
    readonly List<IDisposable?> _connects = [];

    public static Connections operator +(Connections connections, IDisposable? dispos)
    {
        connections._connects.Add(dispos);
        return connections;
    }

    public static Connections operator +(Connections connections, IEnumerable<IDisposable?> disposables)
    {
        connections._connects.AddRange(disposables);
        return connections;
    }

    public void Add(Action action) => _connects.Add(new DisposableAction(action));

    /// <summary>The bag stays usable.</summary>
    public void DisconnectAll()
    {
        // Count is read at each step, so a handle added during the release is disposed as well.
        for (int i = 0; i < _connects.Count; i++)
            _connects[i]?.Dispose();
        _connects.Clear();
    }

    public void Dispose() => DisconnectAll();
}
