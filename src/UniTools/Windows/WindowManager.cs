/*
 * Opens, orders and closes windows. Show picks a free window or instantiates a template, and
 * Present puts it on the stack, sorts the stack and starts the animation. Close takes a window off
 * the stack at once, but Retire frees or destroys it only when its closing animation is over. Both
 * animations can raise a click blocker, which is lowered when their time is up.
 */
namespace UniTools;

/// <summary>The stack of open windows. It makes them from the templates in the resources and keeps closed ones for reuse.</summary>
public sealed class WindowManager : Component
{
    public const string TemplatesFolder = "Windows";
    public const string ManagerTemplate = "WindowManagerCanvas";

    internal Transform root = null!;

    /// <summary>Takes the pointer while the top window animates.</summary>
    internal Transform nonClickBG = null!;

    static WindowManager? _instance;

    readonly List<WindowBase> _freeWindows = [];
    /// <summary>
    /// Sorted by orderBy with the top window last. OrderViews replaces the list rather than sorting
    /// it in place.
    /// </summary>
    List<WindowBase> _shownWindows = [];
    List<Template> _templates = [];

    static WindowManager() => Statics.Register(typeof(WindowManager));

    public static WindowManager Instance
    {
        get
        {
            if (_instance.Exists())
                return _instance;
            // Finds a manager placed in the scene whose OnCreate hasn't run yet. When it does run,
            // it sees itself as the instance and changes nothing.
            if (Scene.Find<WindowManager>() is { } placed)
                return placed.SetNewInstance();
            Log.Info("Spawn default manager");
            // Needs the template in the resources. The new manager becomes the instance in its own
            // OnCreate.
            return Resources.Load<Template<WindowManager>>(ManagerTemplate)!.Instantiate();
        }
    }

    public Canvas canvas { get; private set; } = null!;
    public Signal<WindowBase> onShowWindow { get; } = new();

    WindowBase? Top => _shownWindows.LastOrDefault();

    public T? Show<T>(Action<T>? onShown = null) where T : WindowBase => Show(null, onShown);

    /// <summary>Opens a window of the type, even if one is open already.</summary>
    public T? Show<T>(string? templateName, Action<T>? onShown = null) where T : WindowBase
    {
        var template = FindTemplate<T>(templateName);
        // An exact type match comes first. Only without a template will a free window of a derived
        // type do.
        var free = _freeWindows.Find(window => window.GetType() == typeof(T)) ?? (template == null ? _freeWindows.Find(window => window is T) : null);
        // With a template, its prototype answers canShow and isReusableView, so a refused window
        // is never instantiated.
        if ((template?.Prototype.Require<WindowBase>() ?? free) is not { } model)
        {
            Log.Error(templateName.IsNullOrEmpty() ? $"Window {typeof(T).FullName} not found" : $"Window by type: {typeof(T).FullName}, with name: {templateName} not found");
            return null;
        }
        if (!model.canShow)
            return null;

        Log.Info("[WindowManager] Show " + model.SceneObject.Name);
        // The template can't be null in the second branch: either nothing was free and the model
        // came from it, or the condition has just found one.
        var shown = free != null && (template == null || model.isReusableView) ? (T)free : template!.Instantiate(root).Require<T>();
        _freeWindows.Remove(shown);
        Present(shown, onShown);
        return shown;
    }

    /// <summary>
    /// The callback runs only if a window is opened here; one that is already open is returned as
    /// it is.
    /// </summary>
    public T? GetOrShow<T>(Action<T>? onShown = null, string? name = null) where T : WindowBase => GetOpenedWindow<T>(name) ?? Show(onShown);

    /// <summary>The lowest match.</summary>
    /// <remarks>Asked every frame by a run's arrows, so it allocates nothing.</remarks>
    public T? GetOpenedWindow<T>(string? name = null) where T : WindowBase
    {
        foreach (var window in _shownWindows)
        {
            if (window is T match && (name.IsNullOrEmpty() || window.SceneObject.Name == name))
                return match;
        }
        return null;
    }

    public T? GetOpenedWindow<T>(Func<T, bool> predicate) where T : WindowBase => _shownWindows.OfType<T>().FirstOrDefault(predicate);

    public bool IsOpend<T>() where T : WindowBase => GetOpenedWindow<T>() != null;

    public bool IsOpend(WindowBase window) => _shownWindows.Contains(window);

    public bool IsTopWindow(WindowBase window) => Top == window;

    public T? GetWindowTemplate<T>() where T : WindowBase => FindTemplate<T>(null)?.Prototype.Require<T>();

    /// <summary>
    /// Reports windows shown from now on, not those already open. Disposing the result ends the
    /// wait.
    /// </summary>
    public IDisposable WaitWindow<T>(Action<T> onShown) where T : WindowBase => onShowWindow.Subscribe(window =>
    {
        if (window is T awaited)
            onShown(awaited);
    });

    public void Enable(WindowBase window, bool value) => window.SetActive(value);

    public void CloseTop() => Close(Top);

    /// <summary>Closes the lowest open window of the type.</summary>
    public void CloseTop<T>() where T : WindowBase => Close(GetOpenedWindow<T>());

    /// <summary>
    /// Goes from the top down over a copy, since each Close replaces the list. A window that a
    /// callback has closed in the meantime is skipped by Close.
    /// </summary>
    public void CloseAll() => Enumerable.Reverse(_shownWindows).ToList().ForEach(Close);

    public void Close(WindowBase? closeWindow)
    {
        Log.Info("[WindowManager] Close " + closeWindow?.SceneObject.Name);
        // Once a window has left the stack, a repeated close ends here, even while its animation
        // still runs.
        if (closeWindow == null || !IsOpend(closeWindow))
            return;

        // Subscribers in the window's own bag still hear this close.
        closeWindow.onClose.Invoke();
        closeWindow.onCloseAction?.Invoke();
        closeWindow.OnClosed();
        closeWindow.connections.DisconnectAll();
        closeWindow.active = false;

        // Must come before the removal. Closing the only window afterwards would leave no Top to
        // compare with, and clicks would get through.
        BlockClicksFor(closeWindow);
        _shownWindows.Remove(closeWindow);
        // Brings back the window that the closed one had kept hidden.
        OrderViews();
        Top?.OnTop();
        // CloseAnimation starts the animation and returns its length, which sets the time of
        // Retire.
        this.Wait(closeWindow.CloseAnimation(), () => Retire(closeWindow));
    }

    protected override void OnCreate()
    {
        // A second manager destroys its whole scene object, not just the component.
        if (!_instance.Exists())
            SetNewInstance();
        else if (_instance != this)
            SceneObject.Destroy();
    }

    WindowManager SetNewInstance()
    {
        (_instance, canvas, _templates) = (this, Require<Canvas>(), Resources.LoadTemplates<WindowBase>(TemplatesFolder));
        // Windows placed under the root beforehand, inactive ones included, serve as free windows.
        root.SceneObject.GetComponentsInChildren(_freeWindows, includeInactive: true);
        nonClickBG.SetActive(false);
        return this;
    }

    /// <summary>
    /// Takes the first match. A base type also finds the template of a derived window, and an empty
    /// name fits them all.
    /// </summary>
    Template? FindTemplate<T>(string? name) =>
        _templates.Find(template => typeof(T).IsAssignableFrom(template.ComponentType) && (name.IsNullOrEmpty() || template.Name == name));

    void Present<T>(T window, Action<T>? onShown) where T : WindowBase
    {
        window.SetActive(true);
        window.Transform.SiblingIndex = 0;
        // Comes before ShowAnimation, because an animated window gets its animator's root here.
        window.OnOpened();
        // Set before OrderViews, which shows and hides active windows only.
        window.active = true;
        // The sort that follows is stable, so the window lands above those of equal order and
        // below higher ones: 0 added to 0, 0, 5 comes third.
        _shownWindows.Add(window);
        OrderViews();

        // Runs after the sort, so that Top is already the right window.
        BlockClicksFor(window);
        this.Wait(window.ShowAnimation(), () => nonClickBG.SetActive(false));
        if (IsTopWindow(window))
            window.OnTop();
        // Tells whichever window is now second. One opened beneath a higher toast is itself
        // second, so it gets OnBottom and no OnTop.
        if (_shownWindows is [.., var second, _])
            second.OnBottom();
        onShown?.Invoke(window);
        onShowWindow.Invoke(window);
    }

    void BlockClicksFor(WindowBase window)
    {
        // A window that opens or closes below a higher one doesn't block clicks. With nothing
        // open, the comparison with null is false.
        if (window.blocksClicks && window.orderBy >= Top?.orderBy)
            nonClickBG.SetActive(true);
    }

    void OrderViews()
    {
        _shownWindows = [.. _shownWindows.OrderBy(window => window.orderBy)];
        // Only a window that hides behind others covers one: a toast or a flight of icons dims nothing, so the
        // window beneath it stays in view.
        var front = _shownWindows.LastOrDefault(window => window.needHideThenWindowIsNotTop);
        foreach (var (index, window) in _shownWindows.Index())
        {
            window.Transform.SiblingIndex = index;
            // With dialogs A and B that both have the flag and a toast above them without it, B is
            // the front: A is hidden, B is shown and the toast is left alone.
            if (window is { active: true, needHideThenWindowIsNotTop: true })
                window.SetActive(window == front);
        }
    }

    /// <summary>
    /// The window becomes free only here, so Show can't pick one that is still animating out.
    /// </summary>
    void Retire(WindowBase window)
    {
        nonClickBG.SetActive(false);
        window.SetActive(false);
        if (window.isReusableView)
            _freeWindows.Add(window);
        else
            window.SceneObject.Destroy();
    }
}
