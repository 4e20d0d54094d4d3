using Silk.NET.OpenGL;

namespace Rumblock.Desktop;

/// <summary>A buffer that feeds consecutive attributes of the vertex array that is bound when it is made.</summary>
sealed unsafe class VertexBuffer<T> : IDisposable where T : unmanaged
{
    /// <summary>In place of a number of floats: four bytes read as a colour.</summary>
    public const int PackedColor = 0;

    readonly GL _gl;
    readonly uint _id;

    public VertexBuffer(GL gl, uint firstAttribute, bool perInstance, params int[] floatCounts)
    {
        (_gl, _id) = (gl, gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _id);
        (uint attribute, int offset) = (firstAttribute, 0);
        foreach (int floats in floatCounts)
        {
            bool packed = floats == PackedColor;
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribPointer(attribute, packed ? 4 : floats, packed ? GLEnum.UnsignedByte : GLEnum.Float, packed, (uint)sizeof(T), (void*)offset);
            gl.VertexAttribDivisor(attribute++, perInstance ? 1u : 0);
            offset += Math.Max(floats, 1) * sizeof(float);
        }
    }

    public void Upload(ReadOnlySpan<T> items)
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _id);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, items, BufferUsageARB.StreamDraw);
    }

    public void Dispose() => _gl.DeleteBuffer(_id);
}
