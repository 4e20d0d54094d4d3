namespace UniTools;

/// <summary>Marks a view that a presenter may be told to leave alone.</summary>
public sealed class PresenterIgnore : Component;

/// <summary>Keeps one view under a container for each distinct element. Views are reused and hidden, never destroyed.</summary>
public class Presenter<TData, TView> : IDisposable where TView : Component
{
    public Connections connections = new();

    List<TView> _views = [];
    List<(TView View, TData Data)> _data = [];

    public IReadOnlyList<TView> Views => _views;
    public IReadOnlyList<(TView View, TData Data)> data => _data;

    /// <param name="representOldElements">False lets elements that are already bound keep their views, without being shown again.</param>
    public Presenter<TData, TView> Present(
        IEnumerable<TData> list, Func<TData, Template<TView>> chooseTemplate, Transform? container, Action<TView, TData, int>? onShow,
        bool useIgnoreElements = true, bool representOldElements = true)
    {
        _data = representOldElements ? [] : _data.FindAll(pair => list.Contains(pair.Data));
        _views = container?.SceneObject.GetComponentsInChildren<TView>(includeInactive: true)
            ?? [.. Scene.Roots.Select(root => root.GetComponent<TView>()).OfType<TView>()];
        _views.RemoveAll(view => !useIgnoreElements && view.GetComponent<PresenterIgnore>() != null);
        _views.ForEach(view => view.SetActive(false));
        _data.ForEach(pair => pair.View.SetActive(true));

        // A view that a kept element holds is never given to another.
        var spare = new Queue<TView>(_views.Except(_data.Select(pair => pair.View)));
        foreach (var element in list.Except(_data.Select(pair => pair.Data)).ToList())
        {
            if (!spare.TryDequeue(out var view))
                _views.Add(view = chooseTemplate(element).Instantiate(container));
            view.SetActive(true);
            onShow?.Invoke(view, element, _data.Count);
            _data.Add((view, element));
        }
        return this;
    }

    public virtual void Dispose()
    {
        connections.Dispose();
        _views.ForEach(view => view.SetActive(false));
        _views.Clear();
        GC.SuppressFinalize(this);
    }
}
