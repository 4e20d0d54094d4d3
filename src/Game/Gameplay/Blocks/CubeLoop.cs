namespace Game;

/// <summary>The order in which a model is built: a central column, then ring after ring around and over it.</summary>
public static class CubeLoop
{
    /// <summary>The cells of one ring: the wall of a square footprint, layer by layer, and a full cap.</summary>
    public static IEnumerable<(int X, int Y, int Z)> GetLoop(int size, int maxSize)
    {
        int half = size / 2, top = size + (maxSize - size) / 2 - 1;
        int[] outwards = [.. Enumerable.Range(1, half).SelectMany(x => new[] { x, -x })];
        int[] depths = [.. Enumerable.Range(-half, size + 1).Where(z => z != 0)];
        (int X, int Z)[] wall =
        [
            .. outwards.Select(x => (x, -half)),
            .. depths.Skip(1).SelectMany(z => new[] { (half, z), (-half, z) }),
            .. outwards.SkipLast(2).Reverse().Select(x => (-x, half)),
        ];
        return Enumerable.Range(0, top).SelectMany(y => wall.Select(cell => (cell.X, y, cell.Z)))
            .Concat(depths.SelectMany(z => outwards.Select(x => (x, top, z))));
    }
}
