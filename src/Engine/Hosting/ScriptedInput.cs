namespace Rumblock.Engine;

/// <summary>
/// Plays a headless game as a person would, through real input events and the real pointer routing.
/// A widget is named by its object, or by "Ancestor/Name".
/// </summary>
public static class ScriptedInput
{
    /// <summary>The active UI objects, bottom first.</summary>
    public static IEnumerable<SceneObject> Widgets() => Canvas.All.ToArray()
        .SelectMany(canvas => Tree(canvas.Transform))
        .Where(widget => widget.ActiveInHierarchy);

    public static IEnumerable<SceneObject> Widgets(string path) => Widgets().Where(widget => Matches(widget, path.Split('/')));

    /// <summary>Everything that a tap could press right now.</summary>
    public static IEnumerable<SceneObject> Tappable() => Widgets().Where(widget => widget.GetComponent<IPressHandler>() != null && HitTest.Reaches(widget));

    extension<THost>(THost host) where THost : HeadlessHost
    {
        public bool IsShown(string path) => Widgets(path).Any();

        public bool CanTap(string path) => Widgets(path).Any(HitTest.Reaches);

        /// <summary>The text of the label on the widget, or of the first one below it.</summary>
        public string TextOf(string path) => Shown(path).GetComponentInChildren<Label>()?.Text ?? throw new InvalidOperationException($"'{path}' has no label.");

        public IEnumerable<string> Texts() => Widgets().Select(widget => widget.GetComponent<Label>()?.Text).OfType<string>();

        /// <summary>Presses and releases within one frame.</summary>
        /// <exception cref="InvalidOperationException">The widget isn't shown, or something covers it.</exception>
        public THost Tap(string path) => host.TapAt((Widgets(path).LastOrDefault(HitTest.Reaches)
            ?? throw new InvalidOperationException($"A tap on '{path}' lands on '{HitTest.At(Shown(path).RectTransform.ScreenCenter)}'.")).RectTransform.ScreenCenter);

        /// <summary>Waits until the widget can be tapped and has stopped sliding, then taps it.</summary>
        public THost TapWhenReady(string path, double limit = 30)
        {
            host.RunUntil(() => Widgets(path).Any(widget => IsAtRest(widget.Transform) && HitTest.Reaches(widget)), limit, $"'{path}' can be tapped");
            return host.Tap(path);
        }

        public THost TapAt(Vector2 point) => host.Send(new(InputKind.PointerDown, point), new(InputKind.PointerUp, point));

        public THost Drag(Vector2 from, Vector2 to, int frames = 10)
        {
            host.Send(new InputEvent(InputKind.PointerDown, from));
            for (int frame = 1; frame <= frames; frame++)
                host.Send(new InputEvent(InputKind.PointerMove, Vector2.Lerp(from, to, frame / (float)frames)));
            return host.Send(new InputEvent(InputKind.PointerUp, to));
        }

        public THost Press(Key key) => host.Send(new(InputKind.KeyDown, Key: key), new(InputKind.KeyUp, Key: key));

        /// <summary>Runs one frame with these events.</summary>
        public THost Send(params ReadOnlySpan<InputEvent> events)
        {
            foreach (var inputEvent in events)
                Input.Push(inputEvent);
            host.Frame();
            return host;
        }
    }

    static SceneObject Shown(string path) => Widgets(path).LastOrDefault() ?? throw new InvalidOperationException($"'{path}' isn't shown.");

    static bool IsAtRest(Transform? node) => node == null || (!node.IsTweening() && IsAtRest(node.Parent));

    static IEnumerable<SceneObject> Tree(Transform node) =>
        node.Children.ToArray().Where(child => child.SceneObject.ActiveSelf).SelectMany(Tree).Prepend(node.SceneObject);

    static bool Matches(SceneObject widget, ReadOnlySpan<string> path)
    {
        if (widget.Name != path[^1])
            return false;
        path = path[..^1];
        for (var node = widget.Transform.Parent; node != null && !path.IsEmpty; node = node.Parent)
            path = node.SceneObject.Name == path[^1] ? path[..^1] : path;
        return path.IsEmpty;
    }
}
