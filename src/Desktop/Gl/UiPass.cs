/*
 * Uploads the whole UI mesh once, then draws it run by run, each with its own texture. Runs are
 * blended in list order with depth testing off, so later ones cover earlier ones. It draws into
 * the framebuffer that is already bound and relies on the blend function GlRenderer sets.
 */
using Silk.NET.OpenGL;
using Texture = Rumblock.Engine.Texture;

namespace Rumblock.Desktop;

/// <summary>Draws the UI over the scene.</summary>
sealed class UiPass
{
    readonly GL _gl;
    readonly GpuCache<Texture, GlTexture> _textures;
    readonly ShaderProgram _premultiplied, _straight;
    readonly uint _array;
    readonly VertexBuffer<UiVertex> _vertices;

    public UiPass(GL gl, GpuCache<Texture, GlTexture> textures)
    {
        (_gl, _textures, _array) = (gl, textures, gl.GenVertexArray());
        (_premultiplied, _straight) = (new(gl, Glsl.UiVertex, Glsl.UiFragment), new(gl, Glsl.UiVertex, Glsl.UiFragment, "STRAIGHT_ALPHA"));
        gl.BindVertexArray(_array);
        // Position, uv and packed colour take locations 0 to 2 of Glsl.UiVertex.
        _vertices = new(gl, 0, perInstance: false, 2, 2, VertexBuffer<UiVertex>.PackedColor);
    }

    /// <returns>The number of draw calls.</returns>
    public int Draw(UiMesh mesh)
    {
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.Enable(EnableCap.Blend);
        _gl.BindVertexArray(_array);
        _vertices.Upload(mesh.Vertices);
        foreach (var (texture, first, count) in mesh.Runs)
        {
            // Atlas and render textures already hold premultiplied colour, and multiplying by
            // alpha again would darken their soft edges.
            var program = texture is AtlasTexture or RenderTexture ? _premultiplied : _straight;
            program.Use();
            program.Set("screenSize", Screen.Size);
            _textures[texture].Bind();
            _gl.DrawArrays(PrimitiveType.Triangles, first, (uint)count);
        }
        return mesh.Runs.Length;
    }
}
