namespace Rumblock.Engine;

/// <summary>Keeps its own placement under a <see cref="Layout"/>.</summary>
public sealed class IgnoreLayout : Component;

/// <summary>Places the active children of a rectangle, before every draw. Their sizes stay their own.</summary>
public abstract class Layout : Component
{
    static readonly List<Layout> _enabled = [];

    static Layout() => Statics.Register(typeof(Layout), _enabled.Clear);

    public Insets Padding { get; set; }

    /// <summary>The rectangle takes the length that its children need.</summary>
    public bool FitsContent { get; set; }

    /// <summary>Arranges this tree now, inner layouts first.</summary>
    public static void Rebuild(Transform root)
    {
        foreach (var child in root.Children)
            Rebuild(child);
        root.GetComponent<Layout>()?.Arrange();
    }

    internal static void ArrangeAll()
    {
        foreach (var canvas in Canvas.All)
            canvas.FitScreen();
        // Children are enabled after their parents, and must be sized before them.
        for (int i = _enabled.Count - 1; i >= 0; i--)
            _enabled[i].Arrange();
    }

    protected override void OnEnable()
    {
        _enabled.Add(this);
        Rebuild(Transform);
    }

    protected override void OnDisable() => _enabled.Remove(this);

    private protected static RectTransform? Placeable(Transform child) =>
        child.SceneObject is { ActiveSelf: true, IsDestroyed: false } && child.GetComponent<IgnoreLayout>() == null ? child as RectTransform : null;

    /// <param name="corner">Of the child, measured right and down from this rectangle's top left.</param>
    private protected static void Place(RectTransform child, Vector2 corner)
    {
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        child.AnchoredPosition = new Vector2(corner.X, -corner.Y - child.Size.Y) + child.Pivot * child.Size;
    }

    private protected void Fit(int axis, float length)
    {
        if (!FitsContent)
            return;
        var delta = this.RectTransform.SizeDelta;
        delta[axis] += length - this.RectTransform.Size[axis];
        this.RectTransform.SizeDelta = delta;
    }

    internal abstract void Arrange();
}
