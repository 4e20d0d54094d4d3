/*
 * Runs a frame: views with a render texture as target come first, then the window's view with its
 * shadows, then the UI on top. The scene and UI passes share one texture cache, so each texture
 * has one GPU copy. EndFrame on both caches closes the frame and lets them free idle entries.
 */
using Silk.NET.OpenGL;
using Texture = Rumblock.Engine.Texture;

namespace Rumblock.Desktop;

/// <summary>Draws a <see cref="DrawList"/> into the window's back buffer.</summary>
sealed class GlRenderer
{
    static readonly string[] _softwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Software"];

    readonly GL _gl;
    readonly GpuCache<Texture, GlTexture> _textures;
    readonly GpuCache<Mesh, GlMesh> _meshes;
    readonly ScenePass _scene;
    readonly UiPass _ui;
    Framebuffer? _multisampled;

    public GlRenderer(GL gl)
    {
        _gl = gl;
        // This must precede the making of the scene pass, which takes its shadow map size from it:
        // 2048, or 1024 on software GL. Setting the property later changes only the smoothing.
        CanSmoothEdges = !_softwareRenderers.Any(gl.GetStringS(StringName.Renderer).Contains);
        (_textures, _meshes) = (new(texture => new(gl, texture)), new(mesh => new(gl, mesh)));
        (_scene, _ui) = (new(gl, _textures, _meshes, shadowMapSize: CanSmoothEdges ? 2048 : 1024), new(gl, _textures));
        gl.FrontFace(FrontFaceDirection.CW);
        // Colours are blended as premultiplied, which both fragment shaders give.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>False on software GL, where multisampling would cost most of the frame.</summary>
    public bool CanSmoothEdges { get; set; }

    public int DrawCalls { get; private set; }

    public void Draw(DrawList list)
    {
        DrawCalls = 0;
        // Render textures are filled before anything that may show them, the window's view or the
        // UI, is drawn.
        foreach (var view in list.Views)
        {
            if (view.Target == null)
                continue;
            _textures[view.Target].Target!.Bind();
            DrawCalls += _scene.DrawSurfaces(view);
        }

        // The window's view is taken only from the head of the list. Without one there, the window
        // is just cleared, so the UI doesn't land on the last frame.
        if (list.Views is [{ Target: null } main, ..])
        {
            DrawMain(main);
        }
        else
        {
            BindWindow();
            _gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        DrawCalls += _ui.Draw(list.Ui);
        _textures.EndFrame();
        _meshes.EndFrame();
    }

    /// <summary>Reads back what was last drawn.</summary>
    public Texture Capture()
    {
        var picture = new Texture(Screen.PixelWidth, Screen.PixelHeight);
        // GL counts rows from the bottom, the picture from the top: at a height of 720, row 0 is
        // read from y 719.
        for (int row = 0; row < picture.Height; row++)
            _gl.ReadPixels(0, picture.Height - 1 - row, (uint)picture.Width, 1, PixelFormat.Rgba, PixelType.UnsignedByte, picture.Pixels[(row * picture.Width)..]);
        foreach (ref uint pixel in picture.Pixels)
            pixel |= Color.Black.Packed;
        return picture;
    }

    void DrawMain(View view)
    {
        DrawCalls += _scene.DrawShadows(view);
        var smoothed = CanSmoothEdges && Quality.SmoothsEdges ? Multisampled() : null;
        // The shadow map may still be bound here, so the window is bound even when nothing is
        // smoothed.
        BindWindow();
        smoothed?.Bind();
        DrawCalls += _scene.DrawSurfaces(view);
        smoothed?.CopyToWindow();
        // The copy leaves the multisampled framebuffer bound for reading, and Capture has to read
        // the window.
        BindWindow();
    }

    Framebuffer Multisampled()
    {
        if (_multisampled != null && _multisampled.Size == (Screen.PixelWidth, Screen.PixelHeight))
            return _multisampled;
        _multisampled?.Dispose();
        return _multisampled = Framebuffer.Multisampled(_gl, Screen.PixelWidth, Screen.PixelHeight);
    }

    void BindWindow()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Viewport(0, 0, (uint)Screen.PixelWidth, (uint)Screen.PixelHeight);
    }
}
