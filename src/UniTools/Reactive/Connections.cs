namespace UniTools;

/// <summary>A bag of subscriptions that end together: <c>connections += coins.Subscribe(ShowCoins);</c></summary>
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

    /// <summary>Runs the action when the bag is released.</summary>
    public void Add(Action action) => _connects.Add(new DisposableAction(action));

    /// <summary>Disposes the handles in the order added. The bag can be filled again.</summary>
    public void DisconnectAll()
    {
        for (int i = 0; i < _connects.Count; i++)
            _connects[i]?.Dispose();
        _connects.Clear();
    }

    public void Dispose() => DisconnectAll();
}
