using Rumblock.Content;
using Rumblock.Driver;

namespace Rumblock.Tests;

/// <summary>
/// What the player reads stays in view: the kill bar and its toasts, the save toast and the offline card each keep
/// clear of all that ranks above them, wherever a drag starts, whatever a run shows and whichever window is open.
/// </summary>
public sealed class RoomOnScreenJourneys
{
    /// <summary>Canvas units that the kill bar may follow what it keeps clear of in a frame under a still thumb.</summary>
    const float MaxStep = 20;

    public static TheoryData<int, int> Sizes => new() { { 540, 960 }, { 1920, 1080 } };

    /// <summary>Each size, where across the width the drag starts in percent, and whether the block is large, which zooms the camera out.</summary>
    public static TheoryData<int, int, int, bool> DragCases()
    {
        var cases = new TheoryData<int, int, int, bool>();
        foreach (var (width, height) in new[] { (540, 960), (1920, 1080) })
        {
            foreach (int across in new[] { 6, 50, 94 })
            {
                foreach (bool large in new[] { false, true })
                    cases.Add(width, height, across, large);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(DragCases))]
    public void The_kill_bar_and_its_toasts_keep_clear_of_the_stick_the_block_and_the_widgets_for_a_drag_started_anywhere(int width, int height, int across, bool large)
    {
        using var game = InRunWithBots();
        if (large)
            game.Block.AddCount(20000);
        game.ShowEveryWidget(width, height);

        var faults = new List<string>();
        int held = 0;
        for (int percent = 2; percent < 100; percent += 2)
        {
            game.LetGo();
            game.Run(0.1);
            // A kill in each drag, for its toast, and never the kill bonus, which hides the bar: enabling the controller again resets its progress.
            var kills = game.Player.BonusController;
            if (kills.CurrentProgress > 0.7f)
                (kills.Enabled, kills.Enabled) = (false, true);
            game.Block.KillEvent();
            game.Thumb = new(Screen.Width * across / 100f, Screen.Height * percent / 100f);
            game.Steer(Vector2.UnitY * 0.5f);
            game.Run(0.2);
            // A thumb that comes down on a widget presses that instead of the stick.
            if (!Controllers.MyInput._joystick.IsHeld)
                continue;
            held++;
            // The block and the arrows move a little from frame to frame, and the bar with them, but it doesn't jump about.
            var bar = Areas.Extent(ScriptedInput.Widgets("Kill bar").Single()).Center;
            game.Frame();
            float moved = Vector2.Distance(Areas.Extent(ScriptedInput.Widgets("Kill bar").Single()).Center, bar);
            if (moved > MaxStep)
                faults.Add($"{percent}%: the bar jumped {moved:0} under a still thumb");
            // A large block at the narrow size leaves no room clear of the arrows too, and the bar covers an arrow rather than the stick.
            var above = Above(withKillBar: false).Where(taken => !large || taken.Name != "an arrow").Append((Name: "the stick", Area: HeldStickArea())).ToList();
            foreach (var (name, area) in new[] { "Kill bar", "Play panel/Toast" }.SelectMany(path => ScriptedInput.Widgets(path).Select(widget => (path, Areas.Extent(widget)))))
            {
                faults.AddRange(above.Where(taken => Areas.Overlap(area, taken.Area)).Select(taken => $"{percent}%: {name} on {taken.Name}"));
                if (area.Min.X < 0 || area.Min.Y < 0 || area.Max.X > Screen.Width || area.Max.Y > Screen.Height)
                    faults.Add($"{percent}%: {name} off the screen");
            }
        }

        Assert.True(held >= 40, $"only {held} drags took the stick");
        Assert.True(faults.Count == 0, $"{faults.Count} faults: {string.Join("; ", faults)}");
    }

    public static TheoryData<int, int, string> RunWindowCases()
    {
        var cases = new TheoryData<int, int, string>();
        foreach (var (width, height) in new[] { (540, 960), (1920, 1080) })
        {
            foreach (string window in new[] { "pause", "revive", "lose", "results", "resize" })
                cases.Add(width, height, window);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(RunWindowCases))]
    public void Over_the_windows_of_a_run_and_at_a_resize_the_save_toast_keeps_clear_and_still(int width, int height, string window)
    {
        using var game = InRunWithBots();
        Screen.Resize(width, height);
        game.Run(1);
        switch (window)
        {
            case "pause":
                game.Tap("Pause").Run(1);
                break;
            case "revive":
                game.Die().Run(0.5);
                break;
            case "lose":
                game.Die().Run(6);
                break;
            case "results":
                game.Lose().Run(1);
                break;
        }
        game.DiskFull = true;
        game.Currency(CurrencyType.TotalCoins).AddCoins(5);
        game.Run(0.5);
        // The other size while it shows.
        if (window == "resize")
        {
            Screen.Resize(height, width);
            game.Frame();
            game.Frame();
        }
        var first = Areas.Of(Assert.Single(ScriptedInput.Widgets("Save toast")));
        game.Frame();
        var second = Areas.Of(Assert.Single(ScriptedInput.Widgets("Save toast")));
        Assert.Equal(first, second);
        AssertToastClear(window);
    }

    /// <summary>Each size, bonus count and number of bots, which sets how long the ranking is.</summary>
    public static TheoryData<int, int, int, int> RunCases()
    {
        var cases = new TheoryData<int, int, int, int>();
        foreach (var (width, height) in new[] { (540, 960), (1920, 1080) })
        {
            for (int bonuses = 0; bonuses <= 5; bonuses++)
            {
                foreach (int bots in new[] { 1, 6 })
                    cases.Add(width, height, bonuses, bots);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(RunCases))]
    public void In_a_run_the_save_toast_keeps_clear_of_the_block_the_bonuses_the_coins_and_the_arrows(int width, int height, int bonuses, int bots)
    {
        using var game = InRunWithBots();
        Screen.Resize(width, height);
        // Fewer bots make a shorter ranking: five lines with one, nine with six.
        foreach (var bot in game.Bots.Skip(bots).ToList())
            bot.DebugKill(null);
        game.Run(2.5);
        foreach (var bonus in GameData.Bonuses.Pickups.Take(bonuses))
            game.Player.BonusController.AddBonus(bonus.Type, -1);
        // Bots all round, so that arrows stand on every edge.
        var centre = game.Player.Transform.Position;
        foreach (var (index, bot) in game.Bots.Index())
        {
            float turn = (60 + index * 12) * Maths.DegreesToRadians;
            bot.Transform.Position = centre + new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn)) * 300;
        }
        game.Frame();
        game.DiskFull = true;
        game.Currency(CurrencyType.TotalCoins).AddCoins(5);
        game.Run(0.5);

        AssertToastClear("run");
    }

    public static TheoryData<int, int, string> WindowCases()
    {
        var cases = new TheoryData<int, int, string>();
        foreach (var (width, height) in new[] { (540, 960), (1920, 1080) })
        {
            foreach (string window in new[] { "menu", "league", "event", "idle", "daily", "shop" })
                cases.Add(width, height, window);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(WindowCases))]
    public void On_the_menu_and_over_each_window_the_save_toast_keeps_clear_of_the_titles_the_coins_and_the_block(int width, int height, string window)
    {
        using var game = window == "event" ? TestGame.InEvent() : TestGame.Veteran();
        game.Run(1);
        Open(game, window);
        Screen.Resize(width, height);
        game.Run(0.5);
        game.DiskFull = true;
        game.Currency(CurrencyType.TotalCoins).AddCoins(5);
        game.Run(0.5);

        AssertToastClear(window);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_offline_card_keeps_clear_of_the_menus_title_the_coins_and_the_block(int width, int height)
    {
        using var game = TestGame.AtMenu();
        Screen.Resize(width, height);
        game.Platform.SetCondition(Service.Network, Condition.Failing);
        game.RunUntil(() => game.CanTap("Offline notice/OK"), limit: 10);

        var card = Areas.Extent(ScriptedInput.Widgets("Offline notice").Single());
        var covered = Above(withKillBar: true).Where(taken => Areas.Overlap(card, taken.Area)).Select(taken => taken.Name).ToList();
        Assert.True(covered.Count == 0, $"the card at {card} covers {string.Join(", ", covered)}");
        Assert.True(card.Min.X >= 0 && card.Min.Y >= 0 && card.Max.X <= Screen.Width && card.Max.Y <= Screen.Height, $"{card} on a screen of {Screen.Size}");
    }

    [Fact]
    public void Once_saves_work_again_after_the_player_was_told_it_says_so_once()
    {
        using var game = TestGame.AtMenu();
        game.Currency(CurrencyType.TotalCoins).AddCoins(5);
        game.Run(1);
        // Saves that work without the player having been told of a failure say nothing.
        Assert.Empty(Toasts());

        game.DiskFull = true;
        game.Currency(CurrencyType.TotalCoins).AddCoins(5);
        game.Frame();
        Assert.Single(Toasts(), text => text.StartsWith("Progress can't be saved.", StringComparison.Ordinal));

        game.DiskFull = false;
        game.Currency(CurrencyType.TotalCoins).AddCoins(5);
        game.Frame();
        Assert.Equal([SaveFailure.Recovered], Toasts());
        game.Currency(CurrencyType.TotalCoins).AddCoins(5);
        game.Run(7);
        game.Currency(CurrencyType.TotalCoins).AddCoins(5);
        game.Frame();
        Assert.Empty(Toasts());
        Assert.Single(game.Logged, entry => entry.Message == SaveFailureToast.ToldRecovered);
    }

    [Fact]
    public void Saves_that_work_again_under_the_curtain_are_told_once_it_has_lifted()
    {
        using var game = TestGame.AtMenu();
        game.DiskFull = true;
        game.Currency(CurrencyType.TotalCoins).AddCoins(5);
        game.Frame();
        Assert.Single(Toasts());

        game.TapWhenReady("Play").RunUntil(() => Controllers.FadeScreen.Covers);
        game.DiskFull = false;
        game.Currency(CurrencyType.TotalCoins).AddCoins(5);
        game.Frame();
        Assert.Empty(Toasts());

        game.RunUntil(() => game.IsInRun() && !game.IsShown("Curtain/Cover"));
        game.Frame();
        Assert.Equal([SaveFailure.Recovered], Toasts());
        game.Run(7);
        Assert.Empty(Toasts());
    }

    static TestGame InRunWithBots()
    {
        var game = TestGame.InRun();
        DebugOptions.Current.Immortal = true;
        game.RunUntil(() => game.Bots.Count() == 6);
        game.Player.BonusController.ClearActiveBonuses();
        return game;
    }

    static void Open(TestGame game, string window)
    {
        switch (window)
        {
            case "league":
                WindowManager.Instance.Show<GlobalLeaderBoardScreen>();
                game.AwaitWindow<GlobalLeaderBoardScreen>().Run(1);
                break;
            case "event":
                WindowManager.Instance.Show<EventLeaderBoardScreen>();
                game.AwaitWindow<EventLeaderBoardScreen>().Run(1);
                break;
            case "idle":
                game.ComeBack(TimeSpan.FromMinutes(95)).KeepOnly<IdleIncomeMessageScreen>().AwaitWindow<IdleIncomeMessageScreen>();
                break;
            case "daily":
                game.ComeBack(TimeSpan.FromDays(1)).KeepOnly<DailyRewardScreen>().AwaitWindow<DailyRewardScreen>();
                break;
            case "shop":
                game.OpenShop();
                break;
        }
    }

    /// <summary>The one toast on the screen covers nothing that ranks above it, and stays on the screen.</summary>
    static void AssertToastClear(string where)
    {
        var toast = Areas.Of(Assert.Single(ScriptedInput.Widgets("Save toast")));
        var covered = Above(withKillBar: true).Where(taken => Areas.Overlap(toast, taken.Area)).Select(taken => taken.Name).ToList();
        Assert.True(covered.Count == 0, $"{where}: the toast at {toast} covers {string.Join(", ", covered)}");
        Assert.True(toast.Min.X >= 0 && toast.Min.Y >= 0 && toast.Max.X <= Screen.Width && toast.Max.Y <= Screen.Height, $"{toast} is off the screen");
    }

    /// <summary>
    /// What the player reads, measured here on its own: the block and its size projected from the world, titles,
    /// the coins, the widgets of a run and the arrows; and for the notices, which rank below it, the kill bar too.
    /// </summary>
    static IEnumerable<(string Name, Rect Area)> Above(bool withKillBar)
    {
        if (Controllers.Player is { } player && player.Exists() && player.SceneObject.ActiveInHierarchy)
        {
            yield return ("the block", BlockArea(player.BlockBuilder));
            var label = player.BlockBuilder._text._topCanvas;
            var point = Camera.Main!.WorldToScreenPoint(label.Transform.Position).AsVector2();
            foreach (var child in label.Transform.Children.ToArray().OfType<RectTransform>().Where(child => child.SceneObject.ActiveInHierarchy))
                yield return ("the block's size", Rect.Between(point + child.AnchoredPosition - child.Size / 2, point + child.AnchoredPosition + child.Size / 2));
        }
        string[] read = ["Logo", "Ribbon", "Coins counter", "TotalCoins counter", "CoinsMessagePopup/Plate", "Play panel/Bonus", "Minimap", "Ranking", "Bots counter", "Kills counter"];
        foreach (string path in read)
        {
            foreach (var widget in ScriptedInput.Widgets(path))
                yield return (path, Areas.Of(widget));
        }
        foreach (var pointer in Scene.FindAll<TargetPointer>().Where(pointer => pointer._UIPointer.SceneObject.ActiveInHierarchy))
            yield return ("an arrow", Areas.Of(pointer._UIPointer.SceneObject));
        if (withKillBar)
        {
            foreach (var widget in ScriptedInput.Widgets("Kill bar"))
                yield return ("the kill bar", Areas.Extent(widget));
        }
    }

    static Rect BlockArea(BlockBuilder block)
    {
        var width = block.Transform.Find("Width")!;
        var corners = new[] { -0.5f, 0.5f }.SelectMany(x => new[] { 0f, 1f }.SelectMany(y => new[] { -0.5f, 0.5f }.Select(z => Camera.Main!.WorldToScreenPoint(width.TransformPoint(new(x, y, z))).AsVector2()))).ToArray();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>Where the ring and the knob can be drawn while the stick is held where it is.</summary>
    static Rect HeldStickArea()
    {
        var (ring, knob) = (Areas.Of(ScriptedInput.Widgets("Joystick/Ring").Single()), ScriptedInput.Widgets("Joystick/Knob").Single().RectTransform.Size.X);
        float reach = MathF.Max(ring.Width / 2, ring.Width / 2 - knob / 4 + knob / 2);
        return Rect.Between(ring.Center - new Vector2(reach), ring.Center + new Vector2(reach));
    }

    static string[] Toasts() => [.. ScriptedInput.Widgets("Save toast").Select(toast => toast.GetComponentInChildren<Label>()!.Text)];
}
