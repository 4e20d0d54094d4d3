/*
 * Owns the SDL window and its OpenGL context, and draws the scene into them. The constructor sets
 * the context's attributes, makes the window, then the context, and then the renderer, each of
 * which needs the one before. Afterwards Present or Photograph collects the draw list, renders it
 * and swaps, while ToScreenPoint turns window coordinates into the game's own.
 */
using Rumblock.Content;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Texture = Rumblock.Engine.Texture;

namespace Rumblock.Desktop;

/// <summary>The native window with its OpenGL context.</summary>
sealed unsafe class GameWindow : IDisposable
{
    /// <summary>A fitted window leaves this much of the display's height free.</summary>
    const float DisplayShare = 0.92f;

    readonly SDL_Window* _window;
    readonly SDL_GLContextState* _context;
    readonly DrawList _drawList = new();
    /// <summary>
    /// The interval last set. It starts at -1, so that the first swap sets a VSyncCount of 0 or
    /// more.
    /// </summary>
    int _swapInterval = -1;

    /// <param name="size">Without one the window is portrait, fitted to the display.</param>
    public GameWindow(WindowSize? size)
    {
        VideoStart.Begin();
        // SDL reads these attributes when it creates the window and the context, so they come
        // before both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        // Lets the click that focuses the window also count as a click in the game.
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH"u8, "1"u8);
        var (width, height) = size ?? FitDisplay();
        _window = SDL_CreateWindow(Application.Name, width, height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        // A failed window leaves the context null as well, so the one check below catches both
        // failures.
        _context = _window == null ? null : SDL_GL_CreateContext(_window);
        if (_context == null)
            throw new StartupException($"Rumblock needs OpenGL 3.3, which this display's driver doesn't offer ({SDL_GetError()}).");

        SDL_SetWindowMinimumSize(_window, WindowSize.Smallest, WindowSize.Smallest);
        SetIcon(Icons.Cube.Bake(pixelsPerUnit: 1));
        // The functions are looked up through the context that was just made current, so this
        // can't come before it.
        Renderer = new(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
    }

    public GlRenderer Renderer { get; }
    public bool IsMinimised => SDL_GetWindowFlags(_window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>
    /// In real pixels, which outnumber the window's own units on a dense display.
    /// </summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>From the window's own coordinates, which start top left.</summary>
    public Vector2 ToScreenPoint(float x, float y)
    {
        // At a density of 2 and a PixelScale of 4, (100, 50) becomes pixel (200, 100) and then
        // (50, 25). The game's Y runs upwards, so on a screen 700 high it ends as (50, 675).
        var point = new Vector2(x, y) * SDL_GetWindowPixelDensity(_window) / Screen.PixelScale;
        return point with { Y = Screen.Height - point.Y };
    }

    /// <summary>Draws the scene as it stands and shows it.</summary>
    public void Present()
    {
        Renderer.Draw(_drawList.Collect());
        Swap();
    }

    /// <summary>Like <see cref="Present"/>, and gives the picture.</summary>
    public Texture Photograph()
    {
        Renderer.Draw(_drawList.Collect());
        // Read before the swap, since the back buffer's contents are undefined after it.
        var picture = Renderer.Capture();
        Swap();
        return picture;
    }

    /// <summary>
    /// The context goes before its window. SDL_Quit comes last, as it shuts down every SDL
    /// subsystem, those begun by other classes included.
    /// </summary>
    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    static WindowSize FitDisplay()
    {
        SDL_Rect display;
        // A usable height of 1000 gives 920; if the display can't be queried, the reference height
        // is used. The width is multiplied before it is divided, because a portrait ratio in whole
        // numbers would come to 0.
        int height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display) ? (int)(display.h * DisplayShare) : Screen.ReferenceHeight;
        return new(height * Screen.ReferenceWidth / Screen.ReferenceHeight, height);
    }

    void Swap()
    {
        // Asks the driver only when the setting has changed, so a new VSyncCount takes effect at
        // the next swap.
        if (_swapInterval != Application.VSyncCount)
            SDL_GL_SetSwapInterval(_swapInterval = Application.VSyncCount);
        SDL_GL_SwapWindow(_window);
    }

    void SetIcon(Texture icon)
    {
        fixed (uint* pixels = icon.Pixels)
        {
            // The surface uses the pixels in place, without a copy, so they stay pinned until it
            // is destroyed. A row is the width times 4 bytes.
            var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, icon.Width * sizeof(uint));
            SDL_SetWindowIcon(_window, surface);
            SDL_DestroySurface(surface);
        }
    }
}
