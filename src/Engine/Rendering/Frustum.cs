/*
 * Culls bounding spheres against five planes taken from a view-projection matrix.
 */
namespace Rumblock.Engine;

/// <summary>The sides and far end of what a view-projection matrix sees.</summary>
readonly struct Frustum
{
    readonly Plane _left, _right, _bottom, _top, _far;

    public Frustum(in Matrix4x4 viewProjection)
    {
        // Vectors multiply from the left, so clip coordinates come from the columns; transposing
        // makes them readable as rows. Clip x ≥ −w, for instance, becomes the plane W + X.
        var m = Matrix4x4.Transpose(viewProjection);
        (_left, _right, _bottom, _top, _far) = (Side(m.W + m.X), Side(m.W - m.X), Side(m.W + m.Y), Side(m.W - m.Y), Side(m.W - m.Z));
    }

    public bool Touches(Vector3 center, float radius) =>
        Plane.DotCoordinate(_left, center) > -radius && Plane.DotCoordinate(_right, center) > -radius
        && Plane.DotCoordinate(_bottom, center) > -radius && Plane.DotCoordinate(_top, center) > -radius && Plane.DotCoordinate(_far, center) > -radius;

    static Plane Side(Vector4 coefficients) => Plane.Normalize(new(coefficients));
}
