using Rumblock.Driver;

namespace Rumblock.Tests;

/// <summary>A test of the real executable, with a display and a data folder of its own.</summary>
public abstract class WindowTest : IDisposable
{
    private protected VirtualDisplay Display { get; } = new();
    private protected string DataFolder { get; } = Directory.CreateTempSubdirectory("rumblock-").FullName;

    public void Dispose()
    {
        Display.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Goes the first launch's way without a window, to learn where a button of its first screen is, in pixels from
    /// the top left of a window of that size.
    /// </summary>
    private protected static Vector2 PixelOnFirstScreen(string button, int width, int height)
    {
        TestGame.DefaultPixelSize = (width, height);
        using var game = TestGame.NewPlayer();
        game.RunUntil(() => game.CanTap(button));
        return PixelOf(button, height);
    }

    /// <summary>Where a button of the running headless game is, in pixels from the top left of a window of its size.</summary>
    private protected static Vector2 PixelOf(string button, int height)
    {
        var pixel = ScriptedInput.Widgets(button).Single().RectTransform.ScreenCenter * Screen.PixelScale;
        return pixel with { Y = height - pixel.Y };
    }

    private protected GameProcess Start(params string[] arguments) => new(Display, ["--data-dir", DataFolder, .. arguments]);

    private protected GameProcess Start(IDictionary<string, string?> environment, params string[] arguments) => new(Display, environment, ["--data-dir", DataFolder, .. arguments]);
}
