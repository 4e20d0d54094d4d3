/*
 * Computes two-dimensional noise from a hash of the cell's coordinates, with no state between
 * calls. Noise blends the Slope of the cell's four corners, weighted by Fade.
 */
namespace Rumblock.Engine;

/// <summary>Gradient noise: smooth, the same in every launch, and 0.5 at whole coordinates.</summary>
public static class Perlin
{
    const float Diagonal = 0.70710678f;

    static readonly Vector2[] _gradients =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(Diagonal, Diagonal), new(-Diagonal, Diagonal), new(Diagonal, -Diagonal), new(-Diagonal, -Diagonal),
    ];

    /// <summary>From 0 to 1, with features about one unit across.</summary>
    public static float Noise(float x, float y)
    {
        // Floor, not a bare cast, keeps cells even below zero: -0.25 lies in cell -1 with dx 0.75.
        int cellX = (int)MathF.Floor(x), cellY = (int)MathF.Floor(y);
        float dx = x - cellX, dy = y - cellY, u = Fade(dx);
        float bottom = float.Lerp(Slope(cellX, cellY, dx, dy), Slope(cellX + 1, cellY, dx - 1, dy), u);
        float top = float.Lerp(Slope(cellX, cellY + 1, dx, dy - 1), Slope(cellX + 1, cellY + 1, dx - 1, dy - 1), u);
        return Maths.Clamp01(0.5f + float.Lerp(bottom, top, Fade(dy)) * Diagonal);
    }

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    static float Slope(int cellX, int cellY, float dx, float dy)
    {
        uint hash = (uint)cellX * 0x9E3779B1 ^ (uint)cellY * 0x85EBCA77;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        // The top three bits pick the gradient, so the table must keep eight entries.
        return Vector2.Dot(_gradients[hash >> 29], new(dx, dy));
    }
}
