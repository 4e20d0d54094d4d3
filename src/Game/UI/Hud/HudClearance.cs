namespace Game;

/// <summary>The room that the widgets of a run take on the screen, which the pointers keep out of. Measured once a frame.</summary>
public sealed class HudClearance(IReadOnlyList<SceneObject> widgets)
{
    readonly List<Rect> _taken = new(widgets.Count);
    int _measuredFrame = -1;

    /// <summary>In canvas units, one rectangle for each widget that is shown.</summary>
    public IReadOnlyList<Rect> Taken
    {
        get
        {
            if (_measuredFrame != Time.FrameCount)
                Measure();
            return _taken;
        }
    }

    void Measure()
    {
        _measuredFrame = Time.FrameCount;
        _taken.Clear();
        foreach (var widget in widgets)
        {
            if (widget.ActiveInHierarchy)
                _taken.Add(Areas.Extent(widget));
        }
    }
}
