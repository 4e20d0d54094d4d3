/*
 * Measures the distance between two vectors against a tolerance; the 2D overload sets Z to 0 and
 * hands its own, looser tolerance to the 3D one.
 */
namespace Rumblock.Tests;

/// <summary>Comparisons of vectors that allow for rounding.</summary>
static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but got {actual}.");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 0.01f) => Equal(new Vector3(expected, 0), new(actual, 0), tolerance);
}
