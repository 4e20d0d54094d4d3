/*
 * Builds the stock meshes once and offers builders for others. Flat-sided shapes come from Faces,
 * which lays out one square per normal, and round ones from Lathe, which turns a profile about y;
 * Prism is a Lathe with a fixed profile.
 */
namespace Rumblock.Engine;

/// <summary>The basic shapes, each one unit across and centred on the origin.</summary>
public static class Meshes
{
    const int Segments = 20;

    /// <summary>Upright, seen from −z.</summary>
    public static Mesh Quad { get; } = Faces(0, (-Vector3.Forward, Vector3.Up));

    /// <summary>Flat, seen from above.</summary>
    public static Mesh Plane { get; } = Faces(0, (Vector3.Up, Vector3.Forward));

    public static Mesh Cube { get; } = Faces(0.5f,
        (Vector3.Forward, Vector3.Up), (Vector3.Right, Vector3.Up), (-Vector3.Forward, Vector3.Up), (-Vector3.Right, Vector3.Up),
        (Vector3.Up, Vector3.Forward), (Vector3.Down, Vector3.Forward));

    /// <summary>
    /// Thirteen rings, 15 degrees apart, run from the south pole (0, −1) over the equator (1, 0) to
    /// the north pole. Halving the normal gives the point, hence a radius of 0.5.
    /// </summary>
    public static Mesh Sphere { get; } = Lathe(Segments, [.. Enumerable.Range(0, 13)
        .Select(ring => new Vector2(MathF.Sin(ring * MathF.PI / 12), -MathF.Cos(ring * MathF.PI / 12)))
        .Select(normal => (normal / 2, normal))]);

    /// <summary>Standing on its axis, y.</summary>
    public static Mesh Cylinder { get; } = Prism(Segments);

    /// <summary>
    /// Rim points appear twice, with a vertical and a sideways normal, so that the edge between cap
    /// and wall is shaded sharply.
    /// </summary>
    public static Mesh Prism(int sides) => Lathe(sides,
    [
        (new(0, -0.5f), -Vector2.UnitY), (new(0.5f, -0.5f), -Vector2.UnitY), (new(0.5f, -0.5f), Vector2.UnitX),
        (new(0.5f, 0.5f), Vector2.UnitX), (new(0.5f, 0.5f), Vector2.UnitY), (new(0, 0.5f), Vector2.UnitY),
    ]);

    /// <summary>Spins a profile of (radius, height) points and their normals, listed from the bottom up, about the y axis.</summary>
    public static Mesh Lathe(int sides, (Vector2 Point, Vector2 Normal)[] profile)
    {
        List<MeshVertex> vertices = [];
        List<int> indices = [];
        // Runs one column past the last side: it repeats the first position, but with u = 1
        // instead of 0, so the texture closes at the seam.
        for (int side = 0; side <= sides; side++)
        {
            var (sin, cos) = MathF.SinCos(side * MathF.Tau / sides);
            for (int ring = 0; ring < profile.Length; ring++)
            {
                var (point, normal) = profile[ring];
                int here = vertices.Count, next = here + profile.Length;
                vertices.Add(new(new(point.X * sin, point.Y, point.X * cos), new(normal.X * sin, normal.Y, normal.X * cos), new(side / (float)sides, point.Y + 0.5f)));
                // The last column and the last ring have no neighbour to join, and doubled points
                // would give triangles without area.
                if (side < sides && ring + 1 < profile.Length && point != profile[ring + 1].Point)
                    indices.AddRange([here, next, next + 1, here, next + 1, here + 1]);
            }
        }
        return new([.. vertices], [.. indices]);
    }

    static Mesh Faces(float distance, params (Vector3 Normal, Vector3 Up)[] faces)
    {
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        int[] triangles = [0, 1, 2, 0, 2, 3];
        // Each face owns four vertices, so face 2 uses indices 8, 9, 10 and 8, 10, 11.
        return new(
            [.. faces.SelectMany(face => corners.Select(uv => new MeshVertex(
                face.Normal * distance + Vector3.Cross(face.Normal, face.Up) * (uv.X - 0.5f) + face.Up * (uv.Y - 0.5f), face.Normal, uv)))],
            [.. faces.SelectMany((_, face) => triangles.Select(index => face * 4 + index))]);
    }
}
