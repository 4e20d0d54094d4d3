namespace Game;

/// <summary>Finds where a notice can stand on the screen without covering what it must keep clear of.</summary>
public static class ClearSpot
{
    /// <summary>Canvas units that a spot placed exactly a gap away may lose to rounding.</summary>
    const float Slack = 0.5f;

    /// <summary>
    /// The spot nearest to <paramref name="home"/>, the same size, that stays on the screen and comes no nearer than
    /// <paramref name="gap"/> to the screen's edges or to any of the taken rectangles. It tries home, and the places just beside, above and below each
    /// of them; none where all of those are taken. All in canvas units.
    /// </summary>
    public static Rect? Near(Rect home, Vector2 screen, IReadOnlyList<Rect> taken, float gap)
    {
        // Home is the nearest of all, and where it is free the search over every pair of edges is spared: it runs every frame.
        if (IsFree(home, screen, taken, gap))
            return home;
        Rect? best = null;
        float bestDistance = float.PositiveInfinity;
        for (int column = -1; column < 2 * taken.Count; column++)
        {
            float x = column < 0 ? home.X : column % 2 == 0 ? taken[column / 2].X - gap - home.Width : taken[column / 2].X + taken[column / 2].Width + gap;
            for (int row = -1; row < 2 * taken.Count; row++)
            {
                float y = row < 0 ? home.Y : row % 2 == 0 ? taken[row / 2].Y - gap - home.Height : taken[row / 2].Y + taken[row / 2].Height + gap;
                var spot = home with { X = x, Y = y };
                float distance = Vector2.DistanceSquared(spot.Center, home.Center);
                if (distance < bestDistance && IsFree(spot, screen, taken, gap))
                    (best, bestDistance) = (spot, distance);
            }
        }
        return best;
    }

    static bool IsFree(Rect spot, Vector2 screen, IReadOnlyList<Rect> taken, float gap)
    {
        if (spot.X < gap || spot.Y < gap || spot.X + spot.Width > screen.X - gap || spot.Y + spot.Height > screen.Y - gap)
            return false;
        var padded = Rect.Between(spot.Min - new Vector2(gap - Slack), spot.Max + new Vector2(gap - Slack));
        for (int i = 0; i < taken.Count; i++)
        {
            if (Areas.Overlap(padded, taken[i]))
                return false;
        }
        return true;
    }
}
