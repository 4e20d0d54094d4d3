namespace Game;

/// <summary>
/// The loop around a rectangle's border that the pointers' arrows run along. It finds the place on the loop nearest to
/// a wanted one where a box of a given size touches none of the rectangles already taken.
/// </summary>
public readonly struct EdgeTrack(Rect bounds)
{
    /// <summary>Canvas units that a place found is kept off a taken rectangle's border, so that rounding can't make them touch.</summary>
    const float Margin = 0.5f;

    /// <summary>Canvas units further that a place must be nearer for an arrow to leave the side of what it stood beside.</summary>
    const float Hold = 120;

    float Width => bounds.Width;
    float Height => bounds.Height;
    float Length => 2 * (Width + Height);

    /// <summary>The place nearest to <paramref name="wanted"/> where a box reaching <paramref name="half"/> each way from its centre overlaps nothing in <paramref name="taken"/>; the wanted place itself when there is none.</summary>
    public Vector2 NearestClear(Vector2 wanted, Vector2 half, IReadOnlyList<Rect> taken) => Nearest(DistanceAlong(wanted), half, taken, float.PositiveInfinity, float.PositiveInfinity) ?? PointAt(DistanceAlong(wanted));

    /// <summary>
    /// The clear place nearest to <paramref name="wanted"/> that lies no further along the loop than <paramref name="back"/>
    /// the other way round it and <paramref name="forth"/> the way it runs, if there is one. A place far from
    /// <paramref name="stood"/>, where the arrow stood in the last frame, counts as <see cref="Hold"/> further, so that an
    /// arrow beside something in its way stays on its side until the other is plainly nearer, rather than flick across.
    /// </summary>
    /// <param name="held">How much further each way a place beside where it stood may lie.</param>
    public Vector2? ClearWithin(Vector2 wanted, float back, float forth, Vector2 half, IReadOnlyList<Rect> taken, Vector2? stood = null, float held = 0) =>
        Nearest(DistanceAlong(wanted), half, taken, back, forth, stood is { } place ? DistanceAlong(place) : null, held);

    /// <summary>How far along the loop, the way it runs, <paramref name="to"/> lies from <paramref name="from"/>.</summary>
    public float Ahead(Vector2 from, Vector2 to) => ((DistanceAlong(to) - DistanceAlong(from)) % Length + Length) % Length;

    Vector2? Nearest(float start, Vector2 half, IReadOnlyList<Rect> taken, float back, float forth, float? stood = null, float held = 0)
    {
        var at = PointAt(start);
        if (IsClear(at, half, taken))
            return at;

        float bestGap = float.PositiveInfinity;
        Vector2? best = null;
        // By index: a foreach over the interface would allocate its enumerator, for every arrow in every frame.
        for (int index = 0; index < taken.Count; index++)
        {
            var (min, max) = (taken[index].Min - half, taken[index].Max + half);
            for (int side = 0; side < 4; side++)
            {
                if (Blocked(side, min, max) is not var (enter, leave))
                    continue;
                // Only the ends of what is blocked can be the nearest places in the clear.
                foreach (float along in (ReadOnlySpan<float>)[enter - Margin, leave + Margin])
                {
                    float ahead = ((along - start) % Length + Length) % Length, gap = MathF.Min(ahead, Length - ahead);
                    bool beside = stood is { } before && Apart(along, before) <= Hold;
                    if (stood != null && !beside)
                        gap += Hold;
                    float extra = beside ? held : 0;
                    bool within = ahead <= forth + extra || Length - ahead <= back + extra;
                    if (within && gap < bestGap && PointAt(along) is var place && IsClear(place, half, taken))
                        (bestGap, best) = (gap, place);
                }
            }
        }
        return best;
    }

    /// <summary>How far apart two distances along the loop lie, the short way round.</summary>
    float Apart(float one, float other)
    {
        float ahead = ((one - other) % Length + Length) % Length;
        return MathF.Min(ahead, Length - ahead);
    }

    /// <summary>How far along the loop a point lies, from the bottom left corner, rightwards first. A point off the loop counts where it is nearest to it.</summary>
    public float DistanceAlong(Vector2 point)
    {
        var (fromMin, fromMax) = (point - bounds.Min, bounds.Max - point);
        float nearest = MathF.Min(MathF.Min(fromMin.X, fromMin.Y), MathF.Min(fromMax.X, fromMax.Y));
        if (nearest == fromMin.Y)
            return Math.Clamp(fromMin.X, 0, Width);
        if (nearest == fromMax.X)
            return Width + Math.Clamp(fromMin.Y, 0, Height);
        if (nearest == fromMax.Y)
            return Width + Height + Math.Clamp(fromMax.X, 0, Width);
        return 2 * Width + Height + Math.Clamp(fromMax.Y, 0, Height);
    }

    public Vector2 PointAt(float along)
    {
        along = ((along % Length) + Length) % Length;
        var (start, way, offset) = Side(along < Width ? 0 : along < Width + Height ? 1 : along < 2 * Width + Height ? 2 : 3);
        return start + way * (along - offset);
    }

    /// <summary>The stretch of the loop, as distances along it, where a centre would lie strictly inside the box.</summary>
    (float Enter, float Leave)? Blocked(int side, Vector2 min, Vector2 max)
    {
        var (start, way, offset) = Side(side);
        float length = side % 2 == 0 ? Width : Height;
        float enter = 0, leave = length;
        for (int axis = 0; axis < 2; axis++)
        {
            if (way[axis] == 0)
            {
                if (start[axis] <= min[axis] || start[axis] >= max[axis])
                    return null;
                continue;
            }
            float near = (min[axis] - start[axis]) / way[axis], far = (max[axis] - start[axis]) / way[axis];
            enter = MathF.Max(enter, MathF.Min(near, far));
            leave = MathF.Min(leave, MathF.Max(near, far));
        }
        return enter < leave ? (offset + enter, offset + leave) : null;
    }

    /// <summary>Where a side begins, the way it runs and how far along the loop it begins: bottom, right, top, left.</summary>
    (Vector2 Start, Vector2 Way, float Offset) Side(int side) => side switch
    {
        0 => (bounds.Min, Vector2.UnitX, 0),
        1 => (bounds.Min with { X = bounds.Max.X }, Vector2.UnitY, Width),
        2 => (bounds.Max, -Vector2.UnitX, Width + Height),
        _ => (bounds.Min with { Y = bounds.Max.Y }, -Vector2.UnitY, 2 * Width + Height),
    };

    static bool IsClear(Vector2 centre, Vector2 half, IReadOnlyList<Rect> taken)
    {
        var box = Rect.Between(centre - half, centre + half);
        for (int index = 0; index < taken.Count; index++)
        {
            if (Areas.Overlap(box, taken[index]))
                return false;
        }
        return true;
    }
}
