/*
 * Converts between flat and spatial vectors, draws random points and tests shapes for
 * intersection. Both segment tests solve for the share of the way along a segment at which the
 * shapes meet, and accept it from 0 to 1, ends included.
 */
namespace EngineHelpers;

// Vectors, random points and intersections.
public static partial class Utils
{
    public static Vector3 ToVector3(Vector2 v) => v.ToVector3();

    /// <summary>
    /// Z becomes the flat Y, and ToXZ3D reverses this with a height of 0.
    /// </summary>
    public static Vector2 ToXZ2D(Vector3 v) => new(v.X, v.Z);

    public static Vector3 ToXZ3D(Vector2 v) => new(v.X, 0, v.Y);

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Quaternion rotation) => rotation.Rotate(point - pivot) + pivot;

    /// <summary>A half goes to the even neighbour.</summary>
    public static Vector3 SnapPositionToGrid(Vector3 pos) => Vector3.Round(pos);

    public static Vector2 GetRandomPointOnPlane(Vector2 point1, Vector2 point2) => new(Rng.Range(point1.X, point2.X), Rng.Range(point1.Y, point2.Y));

    /// <summary>
    /// Angles are in degrees from the X axis towards Y. The radius is drawn evenly, so points lie
    /// denser near the inner rim.
    /// </summary>
    public static Vector2 GetRandomVector(float radiusMin, float radiusMax, float minAngle = 0, float maxAngle = 360)
    {
        var (sin, cos) = MathF.SinCos(Rng.Range(minAngle, maxAngle) * Maths.DegreesToRadians);
        return new Vector2(cos, sin) * Rng.Range(radiusMin, radiusMax);
    }

    public static Vector3 GetRandomPositionInRegion(Rect region) => GetRandomPointOnPlane(region.Min, region.Max).ToVector3();

    public static Vector3 GetRandomPositionInRegion(BoxCollider region)
    {
        var (min, max) = (region.Bounds.Min, region.Bounds.Max);
        return new(GetRandomPointOnPlane(min.AsVector2(), max.AsVector2()), Rng.Range(min.Z, max.Z));
    }

    /// <summary>Whether the rectangles overlap or touch.</summary>
    public static bool Contains(Rect one, Rect two) => one.Y <= two.Max.Y && two.Y <= one.Max.Y && one.X <= two.Max.X && two.X <= one.Max.X;

    /// <summary>Whether p1–p2 meets p3–p4. Parallel segments never do.</summary>
    public static bool CheckLineSegmentIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        Vector2 first = p2 - p1, second = p3 - p4, between = p1 - p3;
        float whole = Cross(second, first);
        // The two quotients are the shares along p1–p2 and p3–p4. For (0,0)–(2,2) and (0,2)–(2,0),
        // whole is -8 and both cross products are -4, so they meet at 0.5 of each.
        return whole != 0 && IsShare(Cross(between, second) / whole) && IsShare(Cross(first, between) / whole);

        static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    }

    /// <summary>Whether a–b crosses the rim: a segment wholly inside does not.</summary>
    public static bool CheckLineCircleIntersection(Vector2 a, Vector2 b, Vector2 centre, float radius)
    {
        Vector2 along = b - a, fromCentre = a - centre;
        // Coefficients of the quadratic whose roots are the shares at which the line is one radius
        // from the centre. From (-2,0) to (2,0) with radius 1 around (0,0) they are 16, -16 and 3,
        // giving 0.25 and 0.75.
        float square = along.LengthSquared(), linear = 2 * Vector2.Dot(fromCentre, along), constant = fromCentre.LengthSquared() - radius * radius;
        float discriminant = linear * linear - 4 * square * constant;
        if (discriminant < 0)
            return false;
        float root = MathF.Sqrt(discriminant);
        return IsShare((-linear - root) / (2 * square)) || IsShare((-linear + root) / (2 * square));
    }

    /// <summary>
    /// NaN fails both comparisons, so a segment of zero length, which divides 0 by 0 in the circle
    /// test, counts as no crossing.
    /// </summary>
    static bool IsShare(float t) => t is >= 0 and <= 1;
}
