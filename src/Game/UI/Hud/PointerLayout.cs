namespace Game;

/// <summary>
/// Places the arrows of all the pointers together, once a frame, so that each stands towards its block as seen from
/// the player's block. They go in the order of their bearings: an arrow that would stand on the one before it joins
/// it, which then points at both and shows how many it points at; any other slides along the edge past what is in its
/// way, but no further than a few degrees. Where that stretch of the edge is full, it joins the arrow before it when
/// that stands near enough its bearing, or else stands in from the edge against what is in the way, towards the middle
/// of the bunch that it leads, so that the rest of the bunch can join it there.
/// </summary>
public sealed class PointerLayout(HudClearance widgets) : IPlacedInRoom
{
    /// <summary>Degrees that an arrow's place may stand from the bearing of a block it points at.</summary>
    const float MostDrift = 14;

    /// <summary>Degrees that an arrow may stand from the bearing of a block whose arrow has joined it.</summary>
    const float MostJoinedDrift = 18;

    /// <summary>Degrees between the lines tried for an arrow that stands against widgets.</summary>
    const float LineStep = 1;

    /// <summary>Canvas units further apart that an arrow which has joined another must come before it stands alone again, so that it doesn't flick out and back.</summary>
    const float JoinedHold = 8;

    readonly List<TargetPointer> _pointers = [];
    TargetPointer[] _order = new TargetPointer[8];
    int _laidOutFrame = -1;
    bool _entered;

    /// <summary>How many of this frame's taken rectangles are widgets: the arrows' follow them.</summary>
    int _widgetCount;

    public HudClearance Widgets => widgets;

    /// <summary>How far out the arrows sit, as a share of half the screen.</summary>
    Vector2 _reach = Vector2.One;

    public RoomRank Rank => RoomRank.Arrow;

    public void Add(TargetPointer pointer)
    {
        // Placed with the screen's account, after the late updates, so that the widgets and the camera have moved.
        if (_pointers.Count == 0 && !_entered)
        {
            ScreenRoom.Enter(this);
            _entered = true;
        }
        _pointers.Add(pointer);
        _reach = pointer._screenBoundOffset;
    }

    public void Place() => LayOut();

    /// <summary>Once a frame.</summary>
    public void LayOut()
    {
        if (_laidOutFrame == Time.FrameCount)
            return;
        _laidOutFrame = Time.FrameCount;
        var from = Origin();
        _widgetCount = widgets.Taken.Count;
        int count = 0;
        for (int index = _pointers.Count - 1; index >= 0; index--)
        {
            var pointer = _pointers[index];
            if (pointer.IsDestroyed || !pointer.SceneObject.ActiveInHierarchy || !pointer.Aim(from))
            {
                if (pointer.IsDestroyed)
                    _pointers.RemoveAt(index);
                continue;
            }
            if (count == _order.Length)
                Array.Resize(ref _order, count * 2);
            _order[count++] = pointer;
        }
        SortByBearing(count);

        TargetPointer? host = null;
        bool claimed = false;
        for (int step = 0, first = StartAfterWidestGap(count); step < count; step++)
        {
            var pointer = _order[(first + step) % count];
            if (host != null && Joins(pointer, host, from))
            {
                pointer.JoinArrowOf(host);
                if (claimed)
                    host.Show();
                continue;
            }
            // Each arrow takes its room once, before the next looks for room.
            if (host != null && !claimed)
            {
                host.Claim(widgets);
                claimed = true;
            }
            float aim = Aim(step, first, count);
            if (AtEdge(pointer, from) is { } place)
            {
                pointer.StandAt(place);
                (host, claimed) = (pointer, false);
            }
            else if (host != null && Apart(Bearing(host.Place - from), pointer.Bearing) <= MostJoinedDrift)
            {
                // Rather one more for an arrow near enough than one more arrow in from the edge.
                pointer.JoinArrowOf(host);
                host.Show();
            }
            else if (AgainstWidgets(from, aim, pointer.Bearing, pointer.Envelope(MostJoinedDrift), widgets.Taken, behindArrows: false) is { } against)
            {
                pointer.StandAt(against);
                (host, claimed) = (pointer, false);
            }
            else if (AgainstWidgets(from, aim, pointer.Bearing, pointer.Envelope(MostJoinedDrift), widgets.Taken, behindArrows: true) is { } queued)
            {
                // Rather in from the edge behind other arrows than far from the bearing.
                pointer.StandAt(queued);
                (host, claimed) = (pointer, false);
            }
            else
            {
                // Nowhere near is clear: the nearest place in the clear, however far, rather than none.
                pointer.StandAt(Track.NearestClear(pointer.Wanted, pointer.Envelope(MostDrift), widgets.Taken));
                (host, claimed) = (pointer, false);
            }
        }
        if (host != null && !claimed)
            host.Claim(widgets);
    }

    EdgeTrack Track => new(Bounds);

    /// <summary>Where the arrows' centres run: the screen's edge, as far out as the pointers reach.</summary>
    Rect Bounds
    {
        get
        {
            var (centre, reach) = (Screen.Size / 2, Screen.Size / 2 * _reach);
            return Rect.Between(centre - reach, centre + reach);
        }
    }

    /// <summary>The player's block on the screen, kept inside the bounds; the screen's centre while there is no block in view.</summary>
    Vector2 Origin()
    {
        var bounds = Bounds;
        if (Controllers.Player is not { } player || Camera.Main!.WorldToScreenPoint(player.Transform.Position) is not { Z: > 0 } seen)
            return bounds.Center;
        return Vector2.Clamp(seen.AsVector2(), bounds.Min, bounds.Max);
    }

    /// <summary>Whether the pointer's arrow, as far out along its bearing as the host stands, would stand on the host's.</summary>
    static bool Joins(TargetPointer pointer, TargetPointer host, Vector2 from)
    {
        if (Apart(Bearing(host.Place - from), pointer.Bearing) > MostJoinedDrift)
            return false;
        float turn = pointer.Bearing * Maths.DegreesToRadians;
        var there = from + new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * Vector2.Distance(from, host.Place);
        var apart = 2 * pointer.Envelope(MostDrift) + (pointer.JoinedBefore == host ? new Vector2(JoinedHold) : Vector2.Zero);
        var gap = Vector2.Abs(there - host.Place);
        return gap.X < apart.X && gap.Y < apart.Y;
    }

    /// <summary>
    /// The bearing that an arrow which finds no room at the edge looks for room nearest to: the middle of the bunch that
    /// it leads, as far as one arrow can point at, so that the rest of the bunch can join it rather than stand apart.
    /// </summary>
    float Aim(int step, int first, int count)
    {
        var pointer = _order[(first + step) % count];
        float last = pointer.Bearing, reach = 0;
        for (int next = step + 1; next < count; next++)
        {
            float bearing = _order[(first + next) % count].Bearing, gap = ((bearing - last) % 360 + 360) % 360;
            if (gap > MostJoinedDrift || reach + gap > 2 * MostJoinedDrift)
                break;
            (last, reach) = (bearing, reach + gap);
        }
        return pointer.Bearing + reach / 2;
    }

    /// <summary>At the edge within a few degrees of the bearing, where it finds room there.</summary>
    Vector2? AtEdge(TargetPointer pointer, Vector2 from)
    {
        var (track, half, taken) = (Track, pointer.Envelope(MostDrift), widgets.Taken);
        var (before, after) = (EdgeAt(from, pointer.Bearing - MostDrift), EdgeAt(from, pointer.Bearing + MostDrift));
        var wanted = Apart(Bearing(pointer.Wanted - from), pointer.Bearing) <= MostDrift ? pointer.Wanted : EdgeAt(from, pointer.Bearing);
        float back = track.Ahead(before, wanted), forth = track.Ahead(wanted, after);
        return track.ClearWithin(wanted, back, forth, half, taken, pointer.StoodAt);
    }

    /// <summary>
    /// The place furthest out on the line nearest the aim, no further than an arrow may stand from the bearing, where
    /// nothing taken stands. The nearest line first, so that the arrow moves smoothly as its block goes round.
    /// </summary>
    Vector2? AgainstWidgets(Vector2 from, float aim, float bearing, Vector2 half, IReadOnlyList<Rect> taken, bool behindArrows)
    {
        for (int tried = 0; tried <= 4 * MostJoinedDrift / LineStep; tried++)
        {
            // The aim first, then a step either side of it, and so on.
            float drift = (tried + 1) / 2 * LineStep, line = aim + (tried % 2 == 0 ? drift : -drift);
            if (Apart(line, bearing) > MostJoinedDrift)
                continue;
            float turn = line * Maths.DegreesToRadians;
            var way = new Vector2(MathF.Cos(turn), MathF.Sin(turn));
            if (OutermostClear(from, way, ToEdge(from, way), half, taken, behindArrows) is { } along)
                return from + way * along;
        }
        return null;
    }

    /// <summary>
    /// How far along the line the box can stand at most, up to the edge, touching nothing taken; none when it can stand
    /// nowhere on it, or only behind another arrow, which would queue the arrows in towards the player.
    /// </summary>
    float? OutermostClear(Vector2 from, Vector2 way, float edge, Vector2 half, IReadOnlyList<Rect> taken, bool behindArrows)
    {
        const float Margin = 0.5f;
        float along = edge;
        // Each step back lands before one more rectangle, so there are at most as many steps as rectangles.
        for (int step = 0; step <= taken.Count; step++)
        {
            bool moved = false;
            for (int index = 0; index < taken.Count; index++)
            {
                var (min, max) = (taken[index].Min - half, taken[index].Max + half);
                var at = from + way * along;
                if (at.X <= min.X || at.X >= max.X || at.Y <= min.Y || at.Y >= max.Y)
                    continue;
                if (index >= _widgetCount && !behindArrows)
                    return null;
                along = Entry(from, way, min, max) - Margin;
                moved = true;
            }
            if (along <= 0)
                return null;
            if (!moved)
                return along;
        }
        return null;
    }

    /// <summary>How far along the line it enters the box.</summary>
    static float Entry(Vector2 from, Vector2 way, Vector2 min, Vector2 max)
    {
        float enter = float.NegativeInfinity;
        for (int axis = 0; axis < 2; axis++)
        {
            if (way[axis] != 0)
                enter = MathF.Max(enter, MathF.Min((min[axis] - from[axis]) / way[axis], (max[axis] - from[axis]) / way[axis]));
        }
        return enter;
    }

    Vector2 EdgeAt(Vector2 from, float bearing)
    {
        float turn = bearing * Maths.DegreesToRadians;
        var way = new Vector2(MathF.Cos(turn), MathF.Sin(turn));
        return from + way * ToEdge(from, way);
    }

    /// <summary>How far the line from a point inside the bounds runs before it leaves them.</summary>
    float ToEdge(Vector2 from, Vector2 way)
    {
        var bounds = Bounds;
        float reach = float.PositiveInfinity;
        for (int axis = 0; axis < 2; axis++)
        {
            if (way[axis] > 0)
                reach = MathF.Min(reach, (bounds.Max[axis] - from[axis]) / way[axis]);
            else if (way[axis] < 0)
                reach = MathF.Min(reach, (bounds.Min[axis] - from[axis]) / way[axis]);
        }
        return reach;
    }

    /// <summary>An insertion sort: the order barely changes from frame to frame, and it allocates nothing.</summary>
    void SortByBearing(int count)
    {
        for (int index = 1; index < count; index++)
        {
            var pointer = _order[index];
            int at = index;
            for (; at > 0 && _order[at - 1].Bearing > pointer.Bearing; at--)
                _order[at] = _order[at - 1];
            _order[at] = pointer;
        }
    }

    /// <summary>Where the widest gap between bearings ends, so that no bunch is split where the angle goes round.</summary>
    int StartAfterWidestGap(int count)
    {
        int first = 0;
        float widest = -1;
        for (int index = 0; index < count; index++)
        {
            float gap = index == 0 ? _order[0].Bearing + 360 - _order[count - 1].Bearing : _order[index].Bearing - _order[index - 1].Bearing;
            if (gap > widest)
                (widest, first) = (gap, index);
        }
        return first;
    }

    /// <summary>In degrees, from -180 to 180.</summary>
    public static float Bearing(Vector2 way) => MathF.Atan2(way.Y, way.X) * Maths.RadiansToDegrees;

    /// <summary>Degrees between two bearings, the short way round.</summary>
    public static float Apart(float one, float other) => MathF.Abs((((one - other) % 360) + 540) % 360 - 180);
}
