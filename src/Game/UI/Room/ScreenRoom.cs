namespace Game;

/// <summary>
/// One account of what is taken on the screen in this frame, each rectangle with its rank. The player's block, the
/// stick and the marked widgets are measured once a frame; the arrows claim theirs as they are placed, and then
/// everything else that is placed finds its room once a frame, in the order of its rank, after the late updates.
/// </summary>
public static class ScreenRoom
{
    /// <summary>Canvas units that a placed thing keeps between itself and what ranks above it, or the screen's edge.</summary>
    public const float Gap = 10;

    static readonly List<TakesRoom> _marked = [];
    static readonly List<IPlacedInRoom> _placed = [];
    static readonly List<(Rect Area, RoomRank Rank)> _taken = new(64);
    static readonly List<Rect> _above = new(64);
    static int _measuredFrame = -1;

    static ScreenRoom() => Statics.Register(typeof(ScreenRoom), () =>
    {
        _measuredFrame = -1;
        _marked.Clear();
        _placed.Clear();
        _taken.Clear();
    });

    /// <summary>In canvas units, with their ranks, in this frame so far.</summary>
    public static IReadOnlyList<(Rect Area, RoomRank Rank)> Taken
    {
        get
        {
            Measure();
            return _taken;
        }
    }

    public static void Claim(Rect area, RoomRank rank)
    {
        Measure();
        _taken.Add((area, rank));
    }

    /// <summary>Adds what ranks above <paramref name="rank"/> to <paramref name="into"/>.</summary>
    public static void Above(RoomRank rank, List<Rect> into)
    {
        Measure();
        foreach (var (area, taken) in _taken)
        {
            if (taken < rank)
                into.Add(area);
        }
    }

    /// <summary>The spot of that size nearest to <paramref name="home"/> that keeps clear of all that ranks above <paramref name="rank"/>; none when there is no such room.</summary>
    public static Rect? Find(Rect home, RoomRank rank)
    {
        _above.Clear();
        Above(rank, _above);
        return ClearSpot.Near(home, Screen.Size, _above, Gap);
    }

    internal static void Mark(TakesRoom widget) => _marked.Add(widget);

    internal static void Unmark(TakesRoom widget) => _marked.Remove(widget);

    public static void Enter(IPlacedInRoom placed)
    {
        // Among the same rank, the earlier comes first.
        int index = _placed.FindLastIndex(other => other.Rank <= placed.Rank) + 1;
        _placed.Insert(index, placed);
    }

    public static void Leave(IPlacedInRoom placed) => _placed.Remove(placed);

    /// <summary>Places each in the order of its rank, so that each finds what ranks above it already in its place.</summary>
    // Nothing is measured in a frame in which nothing asks.
    public static void PlaceAll()
    {
        for (int i = 0; i < _placed.Count; i++)
            _placed[i].Place();
    }

    static void Measure()
    {
        if (_measuredFrame == Time.FrameCount)
            return;
        _measuredFrame = Time.FrameCount;
        _taken.Clear();
        PlayerBlockArea.AddTo(_taken);
        if (Controllers.MyInput is { _joystick: { IsActiveAndEnabled: true, IsHeld: true } stick })
            _taken.Add((stick.Drawn, RoomRank.Stick));
        var screen = Rect.Between(Vector2.Zero, Screen.Size);
        foreach (var widget in _marked)
        {
            // What has grown in this frame, as the bonus column does with a new bonus, is measured where it will be drawn.
            Layout.Rebuild(widget.Transform);
            // What has slid off the screen takes no room on it.
            if (widget.Area is var area && Areas.Overlap(area, screen))
                _taken.Add((area, widget.Rank));
        }
    }
}
