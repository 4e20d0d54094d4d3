namespace Game;

/// <summary>
/// The room that the widgets of a run take on the screen, which the pointers keep out of, and the room that the
/// pointers' arrows have taken in this frame, which the later ones keep out of too. Measured once a frame.
/// </summary>
/// <param name="passing">A widget that comes and goes with a window of its own, as the bonus offer does.</param>
public sealed class HudClearance(IReadOnlyList<SceneObject> widgets, Func<SceneObject?> passing)
{
    readonly List<Rect> _taken = new(widgets.Count);
    int _measuredFrame = -1;

    /// <summary>In canvas units, one rectangle for each widget that is shown and for each arrow placed in this frame.</summary>
    public IReadOnlyList<Rect> Taken
    {
        get
        {
            if (_measuredFrame != Time.FrameCount)
                Measure();
            return _taken;
        }
    }

    public void Claim(Rect area)
    {
        if (_measuredFrame != Time.FrameCount)
            Measure();
        _taken.Add(area);
    }

    void Measure()
    {
        _measuredFrame = Time.FrameCount;
        _taken.Clear();
        for (int index = 0; index < widgets.Count; index++)
            Add(widgets[index]);
        Add(passing());
    }

    void Add(SceneObject? widget)
    {
        // What has slid off the screen takes no room on it.
        if (widget is { ActiveInHierarchy: true } && Areas.Extent(widget) is var area && Areas.Overlap(area, Rect.Between(Vector2.Zero, Screen.Size)))
            _taken.Add(area);
    }
}
