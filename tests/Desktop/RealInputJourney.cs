using Rumblock.Driver;
using Rumblock.Services;

namespace Rumblock.Tests;

/// <summary>The real executable under a real mouse and keyboard. What it has done is read from its data folder.</summary>
public sealed class RealInputJourney : WindowTest
{
    /// <summary>Not the reference canvas's size or shape, so that a wrong scale or origin misses the buttons.</summary>
    const int Width = 600, Height = 720;

    const string CoinsFile = "data/Data.CurrencyDataCurrency.TotalCoins.json", UpgradeFile = "data/Data.UpgradeDataUpgrade.Cube.json";

    [Fact]
    public void A_new_player_accepts_the_terms_buys_an_upgrade_starts_a_run_and_leaves_it_from_the_pause()
    {
        var (accept, upgrade, play, exit) = Rehearse();
        Directory.CreateDirectory(Path.Combine(DataFolder, "data"));
        File.WriteAllText(Path.Combine(DataFolder, CoinsFile), """{"Currency.TotalCoins":{"Count":100}}""");
        using var game = Start("--size", $"{Width}x{Height}");

        game.Repeat(() => game.Click(accept), until: () => Holds(Preferences.FileName, "\"cons\""));
        game.Repeat(() => EscapeThenClick(upgrade), until: () => Holds(UpgradeFile, "\"Level\":2"));
        game.Repeat(() => EscapeThenClick(play), until: () => Holds(Preferences.FileName, "\"level_count\""));
        game.Repeat(() => EscapeThenClick(exit), until: () => Holds(FileAnalytics.FileName, "\"exit\""));

        Assert.Equal(0, game.Close());
        Assert.DoesNotContain("Error:", game.Output);

        // The key closes the popups over the menu, and pauses a run.
        void EscapeThenClick(Vector2 button)
        {
            game.Press("Escape");
            game.Click(button);
        }
    }

    /// <summary>
    /// A pipe in place of the coins' side file holds the game inside the purchase's saving, at the instant when
    /// the new level is written and the payment isn't, until the kill.
    /// </summary>
    [Fact]
    public void A_kill_in_the_middle_of_a_purchase_leaves_the_level_and_the_coins_as_they_were()
    {
        var (accept, upgrade, _, _) = Rehearse();
        Directory.CreateDirectory(Path.Combine(DataFolder, "data"));
        File.WriteAllText(Path.Combine(DataFolder, CoinsFile), """{"Currency.TotalCoins":{"Count":100}}""");
        using (var game = Start("--size", $"{Width}x{Height}"))
        {
            game.Repeat(() => game.Click(accept), until: () => Holds(Preferences.FileName, "\"cons\""));
            Assert.Equal(0, UnreadPipe.Make(Path.Combine(DataFolder, CoinsFile + ".writing"), 0b110_000_000));
            game.Repeat(() =>
            {
                game.Press("Escape");
                game.Click(upgrade);
            }, until: game.IsOpeningAPipe);
            game.Kill();
        }
        Assert.Equal((false, true), (Holds(UpgradeFile, "\"Level\":2"), Holds(CoinsFile, "\"Count\":100}")));

        using (var next = Start("--size", $"{Width}x{Height}"))
        {
            _ = next.Window;
            Assert.Equal(0, next.Close());
        }
        Assert.Empty(Directory.GetFiles(DataFolder, "*.writing", SearchOption.AllDirectories));
        Assert.False(Holds(UpgradeFile, "\"Level\":2"));
    }

    /// <summary>Goes the same way without a window, to learn where the buttons are.</summary>
    static (Vector2 Accept, Vector2 Upgrade, Vector2 Play, Vector2 Exit) Rehearse()
    {
        TestGame.DefaultPixelSize = (Width, Height);
        using var game = TestGame.NewPlayer();
        var accept = PixelOf("Accept");
        game.Tap("Accept").ReachMenu();
        var (upgrade, play) = (PixelOf("Size upgrade"), PixelOf("Play"));
        game.StartRun().Press(Key.Escape);
        return (accept, upgrade, play, PixelOf("Exit"));

        Vector2 PixelOf(string button)
        {
            game.RunUntil(() => game.IsShown(button));
            game.Run(1);
            var pixel = ScriptedInput.Widgets(button).Single().RectTransform.ScreenCenter * Screen.PixelScale;
            return pixel with { Y = Height - pixel.Y };
        }
    }

    bool Holds(string file, string text)
    {
        string path = Path.Combine(DataFolder, file);
        if (!File.Exists(path))
            return false;
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd().Contains(text);
    }
}
