using System.Runtime.Versioning;
using Rumblock.Driver;

namespace Rumblock.Tests;

/// <summary>The real executable on a device with no room left.</summary>
[SupportedOSPlatform("linux")]
public sealed class FullDiskTests : WindowTest
{
    const int Width = 540, Height = 960;

    /// <summary>
    /// Mounts a small memory disk on the data folder and fills it to the last byte, in a mount namespace of the
    /// game's own, so that no privilege is needed and nothing outlives the game.
    /// </summary>
    static string[] FullDevice(string folder) =>
        ["unshare", "--user", "--map-root-user", "--mount", "sh", "-c", "mount -t tmpfs -o size=256k tmpfs \"$0\" && { dd if=/dev/zero of=\"$0/filler\" bs=4k 2>/dev/null; exec \"$@\"; }", folder];

    [Fact]
    public void On_a_full_device_the_player_is_told_once_that_progress_can_not_be_saved_and_plays_on()
    {
        var accept = PixelOnFirstScreen("Accept", Width, Height);
        using var game = new GameProcess(Display, new Dictionary<string, string?>(), ["--data-dir", DataFolder, "--size", $"{Width}x{Height}"], launcher: FullDevice(DataFolder));

        game.Repeat(() => game.Click(accept), until: () => game.Output.Contains("flow finished", StringComparison.Ordinal));
        game.WaitUntil(() => game.Output.Contains("Bots filled 99", StringComparison.Ordinal));
        // The toast waits for the curtain to lift.
        game.WaitUntil(() => game.Output.Contains(Game.SaveFailureToast.Told, StringComparison.Ordinal));
        Assert.Equal(0, game.Close());

        string[] lines = game.Output.Split('\n');
        Assert.Contains(lines, line => line.Contains("Error: Couldn't save", StringComparison.Ordinal) && line.Contains("No space left on device", StringComparison.Ordinal));
        Assert.Single(lines, line => line.EndsWith(Game.SaveFailureToast.Told, StringComparison.Ordinal));
        Assert.True(lines.Count(line => line.Contains("Couldn't save", StringComparison.Ordinal)) > 1);
    }
}
