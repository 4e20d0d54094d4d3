/*
 * Keeps a vertex array with a mesh's vertices and indices and a buffer of instances that is
 * refilled at each draw. Draw compares version numbers, so the mesh's own data is sent again only
 * after its source has changed.
 */
using Silk.NET.OpenGL;

namespace Rumblock.Desktop;

/// <summary>The GPU's copy of a mesh, drawn in instances.</summary>
sealed class GlMesh : IDisposable
{
    readonly GL _gl;
    readonly Mesh _source;
    readonly uint _array, _indices;
    readonly VertexBuffer<MeshVertex> _vertices;
    readonly VertexBuffer<Instance> _instances;
    int _version = -1;

    public GlMesh(GL gl, Mesh source)
    {
        (_gl, _source, _array, _indices) = (gl, source, gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(_array);
        // The index buffer's binding is recorded in the bound vertex array. That is why Draw can
        // fill the indices after binding the array alone.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        // Attributes 0 to 2 come from the vertex and 3 to 7 from the instance, matching the
        // locations in Glsl.SurfaceVertex.
        _vertices = new(gl, 0, perInstance: false, 3, 3, 2);
        _instances = new(gl, 3, perInstance: true, 4, 4, 4, 4, VertexBuffer<Instance>.PackedColor);
    }

    public unsafe void Draw(ReadOnlySpan<Instance> instances)
    {
        _gl.BindVertexArray(_array);
        if (_version != _source.Version)
        {
            _version = _source.Version;
            _vertices.Upload(_source.Vertices);
            _gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, _source.Indices, BufferUsageARB.StaticDraw);
        }
        _instances.Upload(instances);
        _gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)_source.Indices.Length, DrawElementsType.UnsignedInt, null, (uint)instances.Length);
    }

    public void Dispose()
    {
        _vertices.Dispose();
        _instances.Dispose();
        _gl.DeleteBuffer(_indices);
        _gl.DeleteVertexArray(_array);
    }
}
