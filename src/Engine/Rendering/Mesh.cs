namespace Rumblock.Engine;

/// <param name="Uv">(0, 0) is the bottom left of a texture.</param>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv);

/// <summary>Triangles whose front is the side from which their corners run clockwise.</summary>
public sealed class Mesh
{
    public Mesh() { }

    public Mesh(MeshVertex[] vertices, int[] indices) => Set(vertices, indices);

    public MeshVertex[] Vertices { get; private set; } = [];
    public int[] Indices { get; private set; } = [];

    /// <summary>Of the sphere about the origin that holds every vertex.</summary>
    public float Radius { get; private set; }

    public int Version { get; private set; }

    public void Set(MeshVertex[] vertices, int[] indices)
    {
        (Vertices, Indices) = (vertices, indices);
        Radius = vertices.Select(vertex => vertex.Position.Length()).DefaultIfEmpty().Max();
        Version++;
    }
}
