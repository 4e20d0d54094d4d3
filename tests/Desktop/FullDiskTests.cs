using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.Json;
using Data;
using Game;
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

    /// <summary>
    /// Like <see cref="FullDevice"/>, but holding at first what <paramref name="outside"/>'s "seed" folder holds. Once a
    /// line is written to its pipe "free", the filler is removed and a line comes out of "freed"; at the next line, what
    /// the device holds is copied to "kept" and a line comes out of "copied", the game having quit by then. Once freed,
    /// it has room for a side file beside each file that the launch couldn't save.
    /// </summary>
    static string[] FullDeviceFreedLater(string folder, string outside) =>
        ["unshare", "--user", "--map-root-user", "--mount", "sh", "-c", """
            out=$1; shift
            mount -t tmpfs -o size=2m tmpfs "$0" && cp -a "$out/seed/." "$0" && {
                dd if=/dev/zero of="$0/filler" bs=4k 2>/dev/null
                { read _ < "$out/free"; rm "$0/filler"; echo > "$out/freed"; read _ < "$out/free"; cp -a "$0/." "$out/kept"; echo > "$out/copied"; } </dev/null >/dev/null 2>&1 &
                exec "$@"
            }
            """, folder, outside];

    [Fact]
    public void Upgrades_bought_on_a_full_device_are_saved_with_their_coins_once_space_is_freed()
    {
        string outside = Directory.CreateTempSubdirectory("rumblock-outside-").FullName;
        try
        {
            TestGame.DefaultPixelSize = (Width, Height);
            Vector2 speed, size;
            (int Speed, int Size) start;
            using (var player = TestGame.AtMenu())
            {
                player.Currency(CurrencyType.TotalCoins).SetCoins(Coins, needSave: true, needUpdate: true);
                (speed, size, start) = (PixelOf("Speed upgrade", Height), PixelOf("Size upgrade", Height), Levels());
                player.Quit();
                CopyFolder(player.DataFolder, Path.Combine(outside, "seed"));
            }
            using (var pipes = Process.Start("mkfifo", [.. new[] { "free", "freed", "copied" }.Select(pipe => Path.Combine(outside, pipe))]))
            {
                pipes.WaitForExit();
                Assert.Equal(0, pipes.ExitCode);
            }

            using (var game = new GameProcess(Display, new Dictionary<string, string?>(), ["--data-dir", DataFolder, "--size", $"{Width}x{Height}"], launcher: FullDeviceFreedLater(DataFolder, outside)))
            {
                game.WaitUntil(() => game.Output.Contains("flow finished", StringComparison.Ordinal));
                game.Repeat(() => game.Click(speed), until: () => SpeedNotSaved(game) > 0);
                game.Click(speed);
                game.WaitUntil(() => SpeedNotSaved(game) > 1);
                File.WriteAllText(Path.Combine(outside, "free"), "\n");
                File.ReadAllText(Path.Combine(outside, "freed"));
                game.Click(size);
                // A close that comes with the click in one frame would quit before the click is seen.
                game.WaitUntil(() => game.Output.Contains(Engine.DataFolder.SavingWorksAgain, StringComparison.Ordinal));
                Assert.Equal(0, game.Close());
            }
            File.WriteAllText(Path.Combine(outside, "free"), "\n");
            File.ReadAllText(Path.Combine(outside, "copied"));

            var (coins, speedLevel, sizeLevel) = Stored(Path.Combine(outside, "kept"), start);
            Assert.True(speedLevel >= start.Speed + 2 && sizeLevel > start.Size, $"Saved {coins} coins and levels {speedLevel} and {sizeLevel}, from {start.Speed} and {start.Size}.");
            // The same purchases made on a disk with room cost what the saved coins say.
            using var check = TestGame.AtMenu();
            check.Currency(CurrencyType.TotalCoins).SetCoins(Coins, needSave: true, needUpdate: true);
            for (int level = start.Speed; level < speedLevel; level++)
                check.Tap("Speed upgrade");
            for (int level = start.Size; level < sizeLevel; level++)
                check.Tap("Size upgrade");
            check.Run(0.1);
            Assert.Equal((speedLevel, sizeLevel, coins), (Levels().Speed, Levels().Size, check.TotalCoins));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    const float Coins = 100000;

    static (int Speed, int Size) Levels() => (Controllers.Data.Upgrade[0].Level, Controllers.Data.Upgrade[1].Level);

    /// <summary>How often saving the speed upgrade has failed, as the log tells.</summary>
    static int SpeedNotSaved(GameProcess game) =>
        game.Output.Split('\n').Count(line => line.Contains("Couldn't save", StringComparison.Ordinal) && line.Contains("Upgrade.Speed", StringComparison.Ordinal));

    /// <summary>The coins and the two levels that the data files in a folder hold; a record that was never saved has its value from the start.</summary>
    static (float Coins, int Speed, int Size) Stored(string folder, (int Speed, int Size) start)
    {
        JsonElement? Record(string type, string key) =>
            Path.Combine(folder, "data", $"Data.{type}{key}.json") is var file && File.Exists(file) ? JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty(key) : null;
        return (Record("CurrencyData", "Currency.TotalCoins")!.Value.GetProperty("Count").GetSingle(),
            Record("UpgradeData", "Upgrade.Speed")?.GetProperty("Level").GetInt32() ?? start.Speed,
            Record("UpgradeData", "Upgrade.Cube")?.GetProperty("Level").GetInt32() ?? start.Size);
    }

    static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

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
