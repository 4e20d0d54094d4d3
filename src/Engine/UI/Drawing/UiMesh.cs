using System.Runtime.InteropServices;

namespace Rumblock.Engine;

/// <param name="Position">A screen point.</param>
/// <param name="Color">Premultiplied, as <see cref="Color.Packed"/>.</param>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, uint Color);

/// <summary>The UI of one frame as triangles in drawing order, in runs that share a texture.</summary>
public sealed class UiMesh
{
    readonly List<UiVertex> _vertices = [];
    readonly List<(Texture Texture, int First, int Count)> _runs = [];

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<(Texture Texture, int First, int Count)> Runs => CollectionsMarshal.AsSpan(_runs);

    internal void Clear()
    {
        _vertices.Clear();
        _runs.Clear();
    }

    internal void Add(Texture texture, params ReadOnlySpan<UiVertex> triangles)
    {
        if (_runs.Count == 0 || _runs[^1].Texture != texture)
            _runs.Add((texture, _vertices.Count, 0));
        CollectionsMarshal.AsSpan(_runs)[^1].Count += triangles.Length;
        _vertices.AddRange(triangles);
    }
}
