/*
 * Mirrors one engine texture on the GPU. Bind both selects it on the active texture unit and
 * uploads what has changed: all of it when the version differs, otherwise the rows an atlas
 * reports. For a render texture it also owns the framebuffer that draws into it, and it never
 * uploads pixels.
 */
using Silk.NET.OpenGL;
using Texture = Rumblock.Engine.Texture;

namespace Rumblock.Desktop;

/// <summary>The GPU's copy of a texture, brought up to date whenever it is bound.</summary>
sealed unsafe class GlTexture : IDisposable
{
    readonly GL _gl;
    readonly Texture _source;
    readonly uint _id;
    int _version = -1;

    public GlTexture(GL gl, Texture source)
    {
        (_gl, _source) = (gl, source);
        _id = Allocate(gl, InternalFormat.Rgba8, source.Width, source.Height, source.Smooth);
        if (source is RenderTexture)
            Target = Framebuffer.ForTexture(gl, _id, source.Width, source.Height);
    }

    /// <summary>Set for a render texture.</summary>
    public Framebuffer? Target { get; }

    /// <summary>Makes an empty texture and leaves it bound.</summary>
    public static uint Allocate(GL gl, InternalFormat format, int width, int height, bool smooth)
    {
        // The texture stays bound so that callers can go on setting parameters, as the shadow map
        // does with its compare mode.
        uint id = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, id);
        // The null pointer reserves storage without filling it.
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0,
            format == InternalFormat.Rgba8 ? PixelFormat.Rgba : PixelFormat.DepthComponent, PixelType.UnsignedByte, null);
        Set(gl, TextureParameterName.TextureMinFilter, smooth ? GLEnum.Linear : GLEnum.Nearest);
        Set(gl, TextureParameterName.TextureMagFilter, smooth ? GLEnum.Linear : GLEnum.Nearest);
        Set(gl, TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        Set(gl, TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
        return id;
    }

    public static void Set(GL gl, TextureParameterName name, GLEnum value) => gl.TexParameter(TextureTarget.Texture2D, name, (int)value);

    public void Bind()
    {
        _gl.BindTexture(TextureTarget.Texture2D, _id);
        var changedRows = (_source as AtlasTexture)?.TakeChangedRows() ?? default;
        // A new version outweighs the changed rows: with a height of 256, the range becomes (0,
        // 256). Otherwise a texture that isn't an atlas gets (0, 0) and uploads nothing.
        var (first, count) = _version != _source.Version ? (0, _source.Height) : changedRows;
        _version = _source.Version;
        // A render texture's picture is made on the GPU, and uploading would overwrite it.
        if (count == 0 || Target != null)
            return;
        fixed (uint* rows = &_source.Pixels[first * _source.Width])
            _gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, first, (uint)_source.Width, (uint)count, PixelFormat.Rgba, PixelType.UnsignedByte, rows);
    }

    public void Dispose()
    {
        // The framebuffer goes before the texture that is attached to it.
        Target?.Dispose();
        _gl.DeleteTexture(_id);
    }
}
