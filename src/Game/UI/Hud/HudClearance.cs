namespace Game;

/// <summary>
/// What the pointers keep out of: all that ranks above the arrows on the screen, and the arrows placed before in this
/// frame. Each arrow claims its own place in the screen's account.
/// </summary>
/// <param name="passing">A widget that comes and goes with a window of its own, as the bonus offer does.</param>
public sealed class HudClearance(Func<SceneObject?> passing)
{
    readonly List<Rect> _taken = new(64);
    int _measuredFrame = -1;

    /// <summary>In canvas units, one rectangle for each thing ranked above the arrows and for each arrow placed in this frame.</summary>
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
        ScreenRoom.Claim(area, RoomRank.Arrow);
    }

    void Measure()
    {
        _measuredFrame = Time.FrameCount;
        _taken.Clear();
        ScreenRoom.Above(RoomRank.Arrow, _taken);
        // What has slid off the screen takes no room on it.
        if (passing() is { ActiveInHierarchy: true } widget && Areas.Extent(widget) is var area && Areas.Overlap(area, Rect.Between(Vector2.Zero, Screen.Size)))
            _taken.Add(area);
    }
}
