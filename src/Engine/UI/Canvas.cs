namespace Rumblock.Engine;

/// <summary>The root of a tree of UI rectangles. It fills the screen, unless it is pinned to the world.</summary>
public sealed class Canvas : Component
{
    static readonly List<Canvas> _enabled = [];

    static Canvas() => Statics.Register(typeof(Canvas), _enabled.Clear);

    /// <summary>Higher canvases are drawn later and take the pointer first.</summary>
    public int SortOrder { get; init; }

    /// <summary>
    /// The canvas hangs in the 3D scene and is drawn, upright and at a constant size, where the main camera
    /// sees its position. It takes no pointer input.
    /// </summary>
    public bool PinnedToWorld { get; init; }

    /// <summary>Bottom first.</summary>
    internal static List<Canvas> All => _enabled;

    protected override void OnEnable()
    {
        _enabled.Insert(_enabled.FindLastIndex(other => other.SortOrder <= SortOrder) + 1, this);
        FitScreen();
    }

    protected override void OnDisable() => _enabled.Remove(this);

    internal void FitScreen()
    {
        if (!PinnedToWorld)
            (this.RectTransform.SizeDelta, this.RectTransform.AnchoredPosition) = (Screen.Size, Screen.Size / 2);
    }

    /// <summary>False for a pinned canvas that is behind the camera.</summary>
    internal bool TryGetToScreen(out Matrix3x2 toScreen)
    {
        var point = !PinnedToWorld ? new(Screen.Size / 2, 1) : Camera.Main?.WorldToScreenPoint(Transform.Position) ?? default;
        toScreen = Matrix3x2.CreateTranslation(point.X, point.Y);
        return point.Z > 0;
    }
}
