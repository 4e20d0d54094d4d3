/*
 * Plays whole runs in the arena and checks steering, upgrades, repeatability, very large blocks
 * and what a reload leaves behind. TestGame supplies a launched game at the menu or in a run and
 * advances it by frames or until a condition holds. Where a run needs a player, a ScriptedPlayer
 * decides the moves, often by hooking its Decide to FrameEnded. Results are read from the game's
 * own state, such as currencies, bots and blocks.
 */
namespace Rumblock.Tests;

public class ArenaJourneys
{
    [Fact]
    public void A_player_grows_bites_kills_and_is_killed_with_only_the_joystick()
    {
        using var game = TestGame.InRun();
        var player = new ScriptedPlayer(game);
        (int bites, bool lost) = (0, false);
        // Bites and the loss are events with no state to read later, so both are listened for
        // before play begins.
        game.Block.OnScore += _ => bites++;
        Events.OnGameLose += () => lost = true;

        game.FrameEnded += player.Decide;
        game.RunUntil(() => game.Currency(CurrencyType.Kills).Count > 0 && game.Currency(CurrencyType.Coins).Count > 0, limit: 120);
        Assert.True(bites > 0 && game.Currency(CurrencyType.Size).Count > 200);

        // Left to itself, the block ends up standing against a wall.
        game.FrameEnded -= player.Decide;
        // Unsubscribing only stops new decisions; the joystick also has to be released so the
        // block is left to itself.
        game.LetGo();
        game.RunUntil(() => !game.Player.IsAlive, limit: 300);
        // Death slows time to a quarter first, and the loss is announced only afterwards, within
        // 2.1 s.
        Assert.Equal(0.25f, Time.Scale);
        game.RunUntil(() => lost, limit: 2.1);
        Assert.NotNull(game.Block.Killer);
    }

    [Fact]
    public void The_bots_counter_is_seen_only_with_its_number_from_the_first_frame_of_a_run()
    {
        using var game = TestGame.AtMenu(seed: 2);
        var counts = new List<string>();
        // The condition also serves as a probe: when checked, it notes the counter's text if the
        // counter has anything drawn. A counter drawn without its label adds an empty text, which
        // the assertion below rejects.
        game.TapWhenReady("Play").RunUntil(() =>
        {
            if (ScriptedInput.Widgets("Play panel/Bots counter").SingleOrDefault() is { } counter && counter.GetComponentsInChildren<Graphic>().Count > 0)
                counts.Add(counter.GetComponentsInChildren<Label>().SingleOrDefault()?.Text ?? "");
            return game.Bots.Count() == 6;
        });

        Assert.DoesNotContain("", counts);
        Assert.Equal("6", counts[^1]);
    }

    [Fact]
    public void The_keys_steer_too()
    {
        using var game = TestGame.InRun();

        game.Send(new InputEvent(InputKind.KeyDown, Key: Key.A)).Run(1);

        Assert.True(game.Player.Transform.Forward.X < -0.99f && game.Player.Transform.Position.X < -3);
    }

    [Fact]
    public void Bought_upgrades_cost_the_price_shown_and_show_on_the_block()
    {
        using var game = TestGame.AtMenu();
        var (speed, size) = (Controllers.Data.Upgrade[0], Controllers.Data.Upgrade[1]);
        // Enough for one step of each. The third tap finds no coins left, so both levels end at 2
        // and the balance at 0.
        game.Currency(CurrencyType.TotalCoins).SetCoins(speed.Price + size.Price, needSave: true, needUpdate: true);

        game.Tap("Size upgrade").Tap("Speed upgrade").Tap("Size upgrade").Run(0.1);

        Assert.Equal((0f, 2, 2, 110f), (game.TotalCoins, speed.Level, size.Level, game.Block.CubesCount));
        Assert.Equal(App.GameSettings.DefaultPlayerSettings.speed + 0.1f, game.Block.Require<BlockMover>().BaseSpeed);
    }

    /// <summary>
    /// The counter is cut down, not rounded: 540.9 reads "540" beside a price of "541", and 1359
    /// reads "1.35K" beside "1.36K". Rounded, both would look affordable while the tap buys
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 540, "541", "540", false)]
    [InlineData(4, 540.9f, "541", "540", false)]
    [InlineData(4, 541, "541", "541", true)]
    [InlineData(8, 1359, "1.36K", "1.35K", false)]
    [InlineData(8, 1360, "1.36K", "1.36K", true)]
    public void An_upgrade_reads_as_affordable_exactly_when_a_tap_buys_it(int levels, float coins, string price, string counter, bool bought)
    {
        using var game = TestGame.AtMenu();
        var speed = Controllers.Data.Upgrade[0];
        // The levels set the price: four more bring it to 541 and eight to 1360.
        for (int i = 0; i < levels; i++)
            speed.AddLevel(1);
        int level = speed.Level;
        game.Currency(CurrencyType.TotalCoins).SetCoins(coins, needSave: true, needUpdate: true);
        game.Run(1);

        Assert.Equal((price, counter), (game.TextOf("Speed upgrade/Price"), game.TextOf("TotalCoins counter")));
        game.Tap("Speed upgrade").Run(0.1);
        Assert.Equal(bought ? (level + 1, 0f) : (level, coins), (speed.Level, game.TotalCoins));
    }

    [Fact]
    public void The_same_seed_gives_the_same_run()
    {
        // Plays 1000 frames at 60 a second and returns the position and size of the blocks in the
        // level.
        static (Vector3, float)[] Play(int seed)
        {
            using var game = TestGame.InRun(seed);
            new ScriptedPlayer(game).Play(seconds: 1000 / 60.0);
            return [.. Controllers.Level.CubesOnLevel.Select(block => (block.Transform.Position, block.CubesCount))];
        }

        Assert.Equal(Play(3), Play(3));
        // Another seed has to differ, or the equality above could hold just because the seed has
        // no effect.
        Assert.NotEqual(Play(3), Play(4));
    }

    [Theory]
    [InlineData(1e6f, 6)]
    [InlineData(1e13f, 0)]
    public void The_world_keeps_up_with_a_huge_block(float count, int fewestBots)
    {
        using var game = TestGame.InRun();
        var player = new ScriptedPlayer(game);
        DebugOptions.Current.Immortal = true;
        game.Block.AddCount(count);

        game.FrameEnded += player.Decide;
        game.Run(8);
        // At the larger size no bots are asked for, so this is met at once and only the checks
        // below count.
        game.RunUntil(() => game.Bots.Count() >= fewestBots, limit: 90);

        Assert.True(game.Block.CubesCount >= count);
        // The depth allowed below the ground grows with the block: a radius of 100 may reach -5.1.
        Assert.All(Controllers.Level.CubesOnLevel, block => Assert.True(block.Transform.Position.AllFinite && block.Transform.Position.Y > -0.05f * block.Radius - 0.1f));
    }

    [Fact]
    public void Reloading_leaves_nothing_of_the_old_level_behind()
    {
        using var game = TestGame.AtMenu();
        // Plays a short run, leaves it, reloads and lists the spawn parents at the root of the
        // scene. Anything left over from the first reload would show up as an extra name in the
        // second list.
        string[] SpawnParentsAfterARun()
        {
            game.StartRun().Run(3);
            Controllers.Game.GameExit();
            Controllers.Game.RestartLevel(afterLose: false);
            game.ReachMenu();
            return [.. Scene.Roots.Select(root => root.Name).Where(name => name.EndsWith("_parent", StringComparison.Ordinal))];
        }

        Assert.Equal(SpawnParentsAfterARun(), SpawnParentsAfterARun());
        Assert.Single(Scene.FindAll<BlockBuilder>());
    }
}
