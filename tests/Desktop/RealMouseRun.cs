using System.Runtime.InteropServices;
using Data;
using Game;
using Rumblock.Desktop;
using Rumblock.Driver;

namespace Rumblock.Tests;

/// <summary>
/// A whole run steered by the X server's mouse. The window is in this process and the clock is manual, so that the
/// scripted player can see the arena and a slow machine doesn't change the run.
/// </summary>
public sealed class RealMouseRun : WindowTest
{
    const int Width = 360, Height = 640;

    [Fact]
    public void A_player_grows_bites_kills_and_is_killed_with_the_real_mouse()
    {
        Assert.Equal(0, SetNativeVariable("DISPLAY", Display.Name, overwrite: true));
        Assert.Equal(0, SetNativeVariable("SDL_VIDEO_DRIVER", "x11", overwrite: true));
        using var window = new GameWindow(new(Width, Height));
        TestGame.DefaultPixelSize = window.PixelSize;
        using var game = TestGame.InRun();
        string id = Display.Xdotool($"search --sync --name ^Rumblock$");
        var (player, thumb, bites) = (new ScriptedPlayer(game), new Vector2(Width / 2, Height * 0.8f), 0);
        game.Block.OnScore += _ => bites++;

        DebugOptions.Current.Immortal = true;
        Mouse($"mousemove --window {id} {thumb.X:0} {thumb.Y:0} mousedown 1");
        while (game.Currency(CurrencyType.Kills).Count == 0 && Time.Now < 180)
        {
            var pixel = thumb + player.Heading() * new Vector2(50, -50);
            Mouse($"mousemove --window {id} {pixel.X:0} {pixel.Y:0}");
        }
        window.Present();
        Assert.True(Scene.Find<Joystick>()!.IsHeld);
        Assert.True(bites > 0 && game.Currency(CurrencyType.Kills).Count > 0 && game.Currency(CurrencyType.Size).Count > 200);

        // Left to itself, the block ends up standing against a wall.
        DebugOptions.Current.Immortal = false;
        Mouse($"mouseup 1");
        game.RunUntil(() => !game.Player.IsAlive, limit: 600);
        Assert.NotNull(game.Block.Killer);

        void Mouse(FormattableString command)
        {
            Display.Xdotool(command);
            WindowEvents.Pump(window);
            game.RunFrames(9);
        }
    }

    // The runtime keeps its own copy of the environment, which the window library doesn't read.
    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNativeVariable(string name, string value, bool overwrite);
}
