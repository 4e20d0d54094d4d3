/*
 * Draws shadow casters into a depth map from the sun's side, then the view's surfaces into
 * whichever framebuffer the caller has bound. DrawShadows binds the shadow map itself, so the
 * caller must bind its own target between the two calls. Surface programs are compiled at first
 * use and kept by shader, texture and shadow. Texture unit 1 holds the shadow map throughout,
 * while unit 0 stays active for the batches' pictures.
 */
using Silk.NET.OpenGL;
using Shader = Rumblock.Engine.Shader;
using Texture = Rumblock.Engine.Texture;

namespace Rumblock.Desktop;

/// <summary>Draws a camera's view: its shadow map, then its surfaces. Both give the number of draw calls.</summary>
sealed class ScenePass
{
    /// <summary>The floor's squares are between one and two of this share of the camera's height.</summary>
    const float SquarePerAltitude = 0.07f;

    readonly GL _gl;
    readonly GpuCache<Texture, GlTexture> _textures;
    readonly GpuCache<Mesh, GlMesh> _meshes;
    readonly Dictionary<(Shader, bool Textured, bool Shadowed), ShaderProgram> _programs = [];
    readonly ShaderProgram _depthProgram;
    readonly Framebuffer _shadowMap;

    public ScenePass(GL gl, GpuCache<Texture, GlTexture> textures, GpuCache<Mesh, GlMesh> meshes, int shadowMapSize)
    {
        (_gl, _textures, _meshes) = (gl, textures, meshes);
        _depthProgram = new(gl, Glsl.SurfaceVertex, Glsl.SurfaceFragment, "DEPTH");

        // The shadow map keeps the second texture unit for good.
        gl.ActiveTexture(TextureUnit.Texture1);
        uint depth = GlTexture.Allocate(gl, InternalFormat.DepthComponent16, shadowMapSize, shadowMapSize, smooth: true);
        // Makes a lookup compare depths and return how lit the point is, as the shader's
        // sampler2DShadow requires.
        GlTexture.Set(gl, TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        gl.ActiveTexture(TextureUnit.Texture0);
        _shadowMap = Framebuffer.ForDepth(gl, depth, shadowMapSize);
    }

    public int DrawShadows(View view)
    {
        if (!view.HasShadows)
            return 0;
        _shadowMap.Bind();
        Begin(ClearBufferMask.DepthBufferBit);
        _depthProgram.Use();
        _depthProgram.Set("viewProjection", view.SunViewProjection);
        int calls = 0;
        foreach (var batch in view.ShadowCasters.Batches)
            calls += Draw(batch);
        return calls;
    }

    public int DrawSurfaces(View view)
    {
        var background = view.Background;
        // The clear colour is premultiplied like the shaders' output, so a see-through background
        // blends correctly in a render texture.
        _gl.ClearColor(background.R * background.A, background.G * background.A, background.B * background.A, background.A);
        Begin(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        int calls = 0;
        ShaderProgram? inUse = null;
        foreach (var batch in view.Surfaces.Batches)
        {
            if (batch.Instances.IsEmpty)
                continue;
            // Nothing in this loop turns blending off or depth writes on again, so opaque batches
            // must come before transparent ones. Transparent surfaces are still tested against
            // depth but don't hide each other.
            if (batch.Shader >= Shader.Transparent)
            {
                _gl.Enable(EnableCap.Blend);
                _gl.DepthMask(false);
            }
            var program = ProgramFor(batch.Shader, batch.Texture != null, view.HasShadows);
            // Uniforms are set when the program changes, so neighbouring batches with the same
            // program share one setup.
            if (program != inUse)
                Prepare(inUse = program, view);
            if (batch.Texture != null)
                _textures[batch.Texture].Bind();
            calls += Draw(batch);
        }
        return calls;
    }

    void Begin(ClearBufferMask clear)
    {
        _gl.Enable(EnableCap.DepthTest);
        _gl.Enable(EnableCap.CullFace);
        _gl.Disable(EnableCap.Blend);
        // Comes before the clear, because GL skips clearing depth while depth writes are off, as
        // transparent batches leave them.
        _gl.DepthMask(true);
        _gl.Clear(clear);
    }

    int Draw(Batch batch)
    {
        if (batch.Instances.IsEmpty)
            return 0;
        _meshes[batch.Mesh].Draw(batch.Instances);
        return 1;
    }

    void Prepare(ShaderProgram program, View view)
    {
        // At an altitude of 100 the share is 7, whose log2 is 2.81: level 2, squares of 8. The
        // fade to squares of 16 fills the last 0.3 of a level, and the next level starts with 16,
        // so zooming shows no jump.
        float zoom = MathF.Log2(view.Altitude * SquarePerAltitude), level = MathF.Floor(zoom);
        program.Use();
        program.Set("viewProjection", view.ViewProjection);
        program.Set("sunViewProjection", view.SunViewProjection);
        program.Set("toSun", view.ToSun);
        program.Set("cameraPosition", view.CameraPosition);
        program.Set("altitude", view.Altitude);
        // The width in world units of one shadow map texel, by which the vertex shader scales its
        // offset.
        program.Set("shadowTexel", view.ShadowSpan / _shadowMap.Size.Width);
        // This is the texture unit given to the shadow map in the constructor. The picture sampler
        // is left at its default, unit 0.
        program.Set("shadowMap", 1);
        program.Set("shade", view.Shade);
        program.Set("haze", view.Background);
        program.Set("square", MathF.Pow(2, level + 1));
        program.Set("zoomFade", Maths.SmoothStep((zoom - level - 0.7f) / 0.3f));
    }

    ShaderProgram ProgramFor(Shader shader, bool textured, bool shadowed)
    {
        if (_programs.TryGetValue((shader, textured, shadowed), out var program))
            return program;
        // The shader's own name becomes a define, so Floor switches on the FLOOR sections of the
        // GLSL.
        List<string> defines = [shader.ToString().ToUpperInvariant()];
        if (shader is Shader.Standard or Shader.Bevelled or Shader.Floor)
            defines.AddRange(shadowed ? ["LIT", "SHADOWED"] : ["LIT"]);
        if (textured)
            defines.Add("TEXTURED");
        return _programs[(shader, textured, shadowed)] = new(_gl, Glsl.SurfaceVertex, Glsl.SurfaceFragment, [.. defines]);
    }
}
