/*
 * Exercises the debug panel behind the version label, the options and actions in it, and the tools
 * that measure the frame rate. Some tests tap their way through the panel as a player would,
 * others call DebugOptions.Current directly. The frame-rate tests feed frames of chosen length
 * through Frame, mostly by way of RunAt, so the rate is set by the test and not by the machine.
 */
namespace Rumblock.Tests;

public sealed class DebugJourneys
{
    [Fact]
    public void The_panel_takes_three_quick_taps_and_once_a_launch_the_right_code()
    {
        using var game = TestGame.AtMenu();
        game.Tap("Version").Tap("Version").Run(0.6);
        // Five taps with a 0.6-second gap after the second leave the pad closed, and the sixth
        // opens it. The tap that ends a pause therefore doesn't count toward the three.
        game.Tap("Version").Tap("Version").Tap("Version");
        Assert.False(game.IsShown("Code pad"));

        game.Tap("Version").EnterCode("0000");
        Assert.Equal((true, false), (game.IsShown("Code pad"), game.IsShown("Options")));
        // Once the right code has been entered, three taps alone open the options for the rest of
        // the launch.
        game.Tap("Close").OpenDebugPanel().Tap("Close").TapVersionThrice();
        Assert.True(game.IsShown("Options"));
    }

    [Fact]
    public void No_debug_tool_is_drawn_at_any_launch_until_the_panel_opens_the_frame_meter()
    {
        using var game = TestGame.NewPlayer();
        for (int launch = 0; launch < 2; launch++)
        {
            // What the window shows before the first frame has run.
            Assert.Empty(DebugToolsShown());
            game.Run(1);
            Assert.Empty(DebugToolsShown());
            game.Relaunch();
        }

        game.TapWhenReady("Accept").ReachMenu().OpenDebugPanel().TapOption("OpenFPSPanel");
        Assert.True(game.IsShown("Frame meter"));
        game.TapOption("CloseFPSPanel").Tap("Options/Close");
        Assert.Empty(DebugToolsShown());

        // Single throws when the "Debug" root is missing, so the list can't be empty merely
        // because nothing was found. Names are returned to make a failure readable.
        static IEnumerable<string> DebugToolsShown() => ScriptedInput.Widgets("Debug").Single().GetComponentsInChildren<Graphic>().Select(graphic => graphic.SceneObject.Name);
    }

    [Fact]
    public void The_panel_edits_options_within_their_ranges_and_grants_things()
    {
        using var game = TestGame.AtMenu();
        int skins = Controllers.Data.SkinSet.UnlockedItems.Count;
        float coins = game.TotalCoins;
        game.OpenDebugPanel().TapOption("SkipADS").TapOption("TargetFPS/«").TapOption("PlayerSizeMult/+").TapOption("VoxelsSpawnMax/+").TapOption("GlbPointsMult/«");
        var options = DebugOptions.Current;
        Assert.Equal((true, 30, 2, 0.3f, 0.05f), (options.SkipADS, options.TargetFPS, options.PlayerSizeMult, options.VoxelsSpawnMax, options.GlbPointsMult));
        Assert.Equal("0.3", game.TextOf("VoxelsSpawnMax/Value"));

        game.TapOption("GetCoins_10K").TapOption("OpenSkin").Relaunch();
        // Granted coins and the skin survive the relaunch, while the SkipADS option falls back to
        // false.
        Assert.Equal((coins + 10_000, skins + 1, false), (game.TotalCoins, Controllers.Data.SkinSet.UnlockedItems.Count, DebugOptions.Current.SkipADS));
    }

    [Fact]
    public void The_game_actions_grow_and_kill_and_need_no_player()
    {
        using var game = TestGame.InRun();
        // The kill count asserted below is exact, so all six bots must be there before KillBots is
        // called.
        game.RunUntil(() => game.Bots.Count() == 6);
        var (options, count) = (DebugOptions.Current, game.Block.CubesCount);
        options.ScaleUp_1k();
        Assert.Equal(count + 1000, game.Block.CubesCount, 0.1);
        options.KillBots();
        Assert.Equal(6, game.Currency(CurrencyType.Kills).Count);

        options.KillSelf();
        game.RunUntil(() => !game.Player.Exists());
        float size = game.Currency(CurrencyType.Size).Count;
        // With the player gone, the first two actions must do nothing harmful, and the third adds
        // its 1000 to the size counter directly.
        options.KillSelf();
        options.KillBots();
        options.ScaleUp_1k();
        Assert.Equal(size + 1000, game.Currency(CurrencyType.Size).Count);
    }

    [Theory]
    [InlineData("SwitchBanner")]
    [InlineData("SwitchUI", "SwitchUI")]
    [InlineData("GetEventPoints_10", "GetCoins_10K")]
    [InlineData("OpenSkin", "OpenTrail")]
    [InlineData("KillSelf")]
    [InlineData("KillBots")]
    [InlineData("ScaleUp_10k")]
    [InlineData("OpenFPSPanel", "CloseFPSPanel")]
    public void Every_action_leaves_a_menu_and_a_run_that_the_player_can_leave(params string[] actions)
    {
        using var game = TestGame.AtMenu();
        Press(game, actions).StartRun();
        Press(game, actions);
        // KillSelf may already have ended the run, in which case there is no player left to kill.
        if (game.IsInRun())
            game.KillPlayer();
        game.TapWhenReady("No thanks").TapWhenReady("Next").ReachMenu();
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Runs five more seconds after closing the panel, so delayed effects of the actions show up
    /// before the caller goes on. Returns the game for chaining.
    /// </summary>
    static TestGame Press(TestGame game, string[] actions)
    {
        game.OpenDebugPanel();
        foreach (string action in actions)
            game.TapOption(action);
        game.Tap("Options/Close").Run(5);
        return game;
    }

    [Fact]
    public void A_slow_machine_loses_one_quality_level_for_each_measurement_and_never_regains_it()
    {
        using var game = TestGame.Launched();
        List<int> levels = [];
        game.FrameEnded += () => levels.Add(Quality.Level);
        RunAt(game, rate: 37.9, seconds: 24);
        RunAt(game, rate: 60, seconds: 6);

        // Distinct keeps the order of first appearance, which proves the descent but would hide a
        // climb back. The final check of Quality.Level covers that.
        Assert.Equal([2, 1, 0], levels.Distinct());
        // Frames spent at level 1 divided by the frame rate give the seconds one measurement took.
        Assert.InRange(levels.Count(level => level == 1) / 37.9, 5, 5.5);
        Assert.Equal((0, 30), (Quality.Level, Preferences.GetInt("PlayerFPSCount")));
    }

    [Fact]
    public void Slow_frames_in_a_pause_cost_nothing_and_the_overlay_shows_the_rate()
    {
        using var game = TestGame.AtMenu();
        Controllers.Game.SetGamePause(true);
        // A hundred frames at 10 FPS would drag down the average and the quality level if the
        // pause were measured.
        RunAt(game, rate: 10, seconds: 10);
        Controllers.Game.SetGamePause(false);
        DebugOptions.Current.ShowFPS = true;
        game.Run(6);
        Assert.Equal(["Current FPS: 60.0", "Average FPS: 60.0", "Quality Level: High"], game.Texts().TakeLast(3));
    }

    [Fact]
    public void The_meter_averages_the_frames_between_start_and_stop()
    {
        using var game = TestGame.AtMenu();
        DebugOptions.Current.OpenFPSPanel();
        game.Tap("Frame meter/Stop");
        Assert.Equal("Press Start to begin", game.TextOf("Frame meter/Status"));

        game.Tap("Frame meter/Start");
        game.Frame(0.0005);
        game.Frame(0.05);
        game.Tap("Frame meter/Stop");
        // Two frames in 0.0505 seconds make only about 40 FPS by total time. A result of 360 shows
        // that the meter averages the rates of single frames, so one very short frame weighs
        // heavily.
        Assert.Equal("Average: 360 FPS", game.TextOf("Frame meter/Status"));
    }

    /// <summary>
    /// A fractional product rounds up to a whole frame: 37.9 for 24 seconds is 909.6, which runs
    /// 910 frames.
    /// </summary>
    static void RunAt(TestGame game, double rate, double seconds)
    {
        for (int frame = 0; frame < rate * seconds; frame++)
            game.Frame(1 / rate);
    }
}
