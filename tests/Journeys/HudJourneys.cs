/*
 * Plays runs of the game through its own controls and checks what the HUD shows: pausing, the
 * bonus offer, bot pointers, rankings, the kill bar, the offline notice and how the widgets share
 * the screen. The constructor brings a fresh run to a known state, and each test then acts on
 * `_game`, lets frames pass with `Run`, `Frame` or `RunUntil`, and reads the result from the scene
 * or from statics such as `Time.Scale` and `Screen`. A change shows only once frames have passed,
 * so the order of act, run and read matters. The layout tests fill the screen through
 * `ShowEveryWidget` and compare rectangles, while the ranking tests get their texts through
 * `LinesOf`, which also stops the game's time.
 */
using Rumblock.Content;

namespace Rumblock.Tests;

public sealed class HudJourneys : IDisposable
{
    readonly TestGame _game = TestGame.InRun();

    /// <summary>
    /// xUnit builds a new instance for each test and each row of a theory, so every case starts
    /// from a run of its own and `Dispose` ends it.
    /// </summary>
    public HudJourneys()
    {
        DebugOptions.Current.Immortal = true;
        // Later numbers rest on exactly six bots: the ranking's sizes from 800 down to 700, and
        // the 144 placements in the pointer test.
        _game.RunUntil(() => _game.Bots.Count() == 6);
        _game.Player.BonusController.ClearActiveBonuses();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Escape_freezes_the_run_and_thaws_it_and_Exit_forfeits_its_coins()
    {
        _game.Press(Key.Escape).Run(0.5);
        // Taken half a second after the key, so the pause has had time to take hold. The game's
        // clock is part of the tuple, so a clock that ran on would fail the test even if nothing
        // moved.
        var frozen = (Time.Now, _game.Player.Transform.Position, _game.Bots.First().Transform.Position);
        _game.Run(2);
        Assert.Equal(frozen, (Time.Now, _game.Player.Transform.Position, _game.Bots.First().Transform.Position));

        _game.Press(Key.Escape).Run(1);
        Assert.True(Time.Now > frozen.Now);

        // The total is expected to be 0 at the menu, so any of these 85 coins that were paid out
        // on leaving would show there.
        _game.Currency(CurrencyType.Coins).SetCoins(85, needSave: false, needUpdate: true);
        _game.Tap("Pause").Run(0.5);
        _game.Tap("Exit").ReachMenu();
        Assert.Equal((0, 1, false), (_game.TotalCoins, Time.Scale, Controllers.Game.IsGamePause));
    }

    [Fact]
    public void A_death_behind_the_closing_curtain_does_not_leave_the_menu_in_slow_motion()
    {
        _game.Tap("Pause").Run(0.5);
        // Stops between the end of the run and the arrival at the menu, which is the only stretch
        // in which the death below can overlap the exit.
        _game.Tap("Exit").RunUntil(() => Controllers.Game.GameFinished);
        _game.KillPlayer();
        // Three seconds on the menu give a late change of the time scale the chance to show
        // itself.
        _game.ReachMenu().Run(3);
        Assert.Equal((1, true), (Time.Scale, _game.IsOnMenu()));
    }

    [Fact]
    public void The_bonus_offer_stops_the_run_until_its_ad_is_watched_to_the_end()
    {
        _game.Tap("Bonuses offer").Run(1.5);
        // An ad that is skipped must neither pay nor resume: the time stays at 0 and no shield
        // runs, so the same button can be tapped again below.
        _game.Tap("Get them").SkipAd().Run(1);
        Assert.Equal((0, false), (Time.Scale, _game.Player.BonusController.IsRunning(BonusType.Shield)));

        _game.TapWhenReady("Get them").WatchAd().Run(0.5);
        Assert.Equal((1, 4), (Time.Scale, Count<BonusView>()));

        // One more bonus on top of those granted must leave the count at 4 views, and not add a
        // fifth.
        _game.Player.BonusController.AddBonus(BonusType.Speed, -1);
        Assert.Equal(4, Count<BonusView>());
        _game.Player.BonusController.ClearActiveBonuses();
        // The views are counted after a short run, not straight after the clearing, so that they
        // have frames in which to go.
        _game.Run(0.1);
        Assert.Equal(0, Count<BonusView>());
    }

    [Fact]
    public void Every_living_bot_has_one_pointer_through_deaths_and_respawns()
    {
        // The first wait looks just after the death, the second once there has been time for a
        // respawn.
        foreach (double wait in new[] { 0.1, 8 })
        {
            _game.Bots.First().DebugKill(null);
            _game.Run(wait);
            Assert.Equal(_game.Bots.Select(bot => bot.Transform).ToHashSet(), [.. Scene.FindAll<TargetPointer>().Select(pointer => pointer.Target!)]);
            // The sets above hide duplicates: seven pointers for six bots, two of them on the same
            // one, would pass there and fail here.
            Assert.Equal(_game.Bots.Count(), Count<TargetPointer>());
        }
    }

    /// <summary>
    /// The rows fit a screen of 540 by 960 with its centre at (270, 480). The edge lies at 0.92 of
    /// the half width and 0.95 of the half height: 270 + 248.4 = 518.4 and 480 + 456 = 936. A depth
    /// of -1 is behind the camera, where the direction flips, so x = 5000 ends at the left edge,
    /// 270 - 248.4 = 21.6.
    /// </summary>
    [Theory]
    [InlineData(270, 2000, 1, 270, 936)]
    [InlineData(5000, 480, 1, 518.4f, 480)]
    [InlineData(5000, 480, -1, 21.6f, 480)]
    public void A_pointer_sits_at_the_edge_towards_its_target_even_behind_the_camera(float x, float y, float depth, float edgeX, float edgeY)
    {
        // One that no widget stands in the way of.
        var (position, _) = Hud.Pointer.Instantiate().GetIndicatorPositionAndAngle(new(x, y, depth));

        Assert.True(Vector2.Distance(new(edgeX, edgeY), position) < 0.01f, $"{position}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void Every_pointer_keeps_to_the_edge_or_against_a_widget_there_clear_of_the_widgets_and_of_the_other_pointers_whichever_way_it_points(int width, int height)
    {
        ShowEveryWidget(width, height);
        // A kill's toast is passing text, which an arrow may go under for the moment it shows.
        WindowManager.Instance.Show<RVBonusesScreen>()!.Show(() => { });
        _game.Run(0.5);
        string[] names = ["Play panel/Pause", "PlayTime counter", "Coins counter", "Minimap", "Play panel/Bonuses", "Ranking", "Bots counter", "Kills counter", "EventPoints counter", "Kill bar", "Bonuses offer", "Imprint/Version", "Joystick/Ring", "RVBonusesScreen/Offer"];
        // A function and not a list, because widgets can move or hide and are measured again after
        // each frame.
        List<(string name, Rect Area)> Widgets() => [.. names.SelectMany(name => ScriptedInput.Widgets(name).Select(widget => (name, Areas.Extent(widget))))];
        // Each name must find at least one widget, or the checks below would pass by looking at
        // nothing. Names are counted once, since one name can match several widgets.
        Assert.Equal(names.Length, Widgets().DistinctBy(widget => widget.name).Count());

        // The line that the arrows' centres keep to, and how far from it one may be; and how close to a widget one in from it stands.
        var half = Screen.Size / 2;
        // With offsets of 0.92 and 0.95 on a screen of 540 by 960, this runs from (21.6, 24) to
        // (518.4, 936).
        var bounds = Rect.Between(half - half * Scene.Find<TargetPointer>()!._screenBoundOffset, half + half * Scene.Find<TargetPointer>()!._screenBoundOffset);
        // Against one: as near as the room that it keeps clear whichever way it turns, 14 units at most.
        const float EdgeBand = 3, Against = 14;

        // The time runs, since the offer hides while it stands still; a frame moves the bots next to nothing.
        var (bots, centre) = (_game.Bots.ToArray(), _game.Player.Transform.Position);
        var faults = new List<string>();
        int shown = 0, pointed = 0;
        // The bots stand 5 degrees apart, so that their arrows would stack.
        for (int direction = 0; direction < 72; direction += bots.Length)
        {
            foreach (float distance in new[] { 40f, 400f })
            {
                foreach (var (index, bot) in bots.Index())
                {
                    // For example, direction 6 and index 2 give 8 * 5 = 40 degrees.
                    float turn = (direction + index) * 5 * Maths.DegreesToRadians;
                    bot.Transform.Position = centre + new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn)) * distance;
                }
                // The arrows are placed anew during a frame, so both they and the widgets are
                // measured only after it.
                _game.Frame();
                var widgets = Widgets();
                var arrows = ScriptedInput.Widgets("Pointer/Icon").Select(arrow => (Centre: arrow.RectTransform.Position.AsVector2(), Area: Turned(arrow.RectTransform))).ToList();
                foreach (var (index, arrow) in arrows.Index())
                {
                    shown++;
                    faults.AddRange(widgets.Where(widget => Areas.Overlap(arrow.Area, widget.Area)).Select(widget => $"covers {widget.name} at {arrow.Area}"));
                    // Skipping the arrows up to this one compares each pair once.
                    faults.AddRange(arrows.Skip(index + 1).Where(other => Areas.Overlap(arrow.Area, other.Area)).Select(other => $"overlaps another at {arrow.Area} and {other.Area}"));
                    var (near, far) = (arrow.Centre - bounds.Min, bounds.Max - arrow.Centre);
                    // `inside` is the distance to the nearest side of the line, negative beyond
                    // it. An arrow at x = 30 with the line at 21.6 is 8.4 in, more than the 3
                    // allowed, so it needs a widget or another arrow within 14 units to account
                    // for it. Other arrows count because one may be pushed in by its neighbour.
                    if (MathF.Min(MathF.Min(near.X, near.Y), MathF.Min(far.X, far.Y)) is var inside and (> EdgeBand or < -EdgeBand) && !widgets.Any(widget => Gap(arrow.Area, widget.Area) < Against) && !arrows.Any(other => other != arrow && Gap(arrow.Area, other.Area) < Against))
                        faults.Add($"{inside:0} px in from the edge at {arrow.Centre}, and against nothing");
                }
                // Counts bots and not arrows: several pointers can be shown by one arrow, so this
                // may exceed `shown`.
                pointed += Scene.FindAll<TargetPointer>().Count(pointer => pointer.ShownBy != null);
            }
        }

        // Guards against a pass with nothing on the edge. Six bots in 12 groups at 2 distances
        // make 144 placements over 24 frames, of which more than 100 must be pointed at.
        Assert.True(pointed > 100 && shown > 30, $"{pointed} bots pointed at by {shown} arrows");
        Assert.True(faults.Count == 0, $"{faults.Count} faults among {shown} arrows: {string.Join("; ", faults.Take(6))}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void Pointers_to_bots_together_make_one_arrow_where_one_alone_would_be_with_their_count(int width, int height)
    {
        ShowEveryWidget(width, height);
        // A bonus offer that may have come up hides by the end of the frame in which the time stops.
        Time.Scale = 0;
        _game.Frame();
        var bots = _game.Bots.ToArray();
        // All bots stand on one spot, so their pointers ask for the same place on the edge and
        // have to merge.
        foreach (var bot in bots)
            bot.Transform.Position = _game.Player.Transform.Position + Vector3.UnitX * 400;
        _game.Frame();

        // Worked out from the bot's position alone, without regard to other arrows or widgets,
        // which makes it the measure for where the merged arrow belongs.
        var (alone, _) = Scene.Find<TargetPointer>()!.GetIndicatorPositionAndAngle(Camera.Main!.WorldToScreenPoint(bots[0].Transform.Position));
        var arrow = ScriptedInput.Widgets("Pointer/Icon").Single().RectTransform.Position.AsVector2();
        Assert.True(Vector2.Distance(alone, arrow) < 0.01f, $"{arrow}, not {alone}");
        // `Single` after `Distinct` demands that all the pointers name the same one as showing
        // them; that one carries the count.
        var shownBy = Scene.FindAll<TargetPointer>().Select(pointer => pointer.ShownBy).Distinct().Single()!;
        Assert.Equal($"{bots.Length}", shownBy._count!.Text);

        // One that goes its own way gets its own arrow again, and the count follows.
        bots[0].Transform.Position = _game.Player.Transform.Position - Vector3.UnitX * 400;
        _game.Frame();
        Assert.Equal(2, ScriptedInput.Widgets("Pointer/Icon").Count());
        // An arrow for one bot has an empty count, so the empty texts are dropped. With six bots,
        // only "5" is left.
        Assert.Equal([$"{bots.Length - 1}"], ScriptedInput.Widgets("Pointer/Count").Select(count => count.Require<Label>().Text).Where(text => text != ""));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void An_arrow_slid_past_a_widget_stays_on_its_side_of_it_from_frame_to_frame(int width, int height)
    {
        Screen.Resize(width, height);
        _game.Run(0.5);
        var bots = _game.Bots.ToArray();
        // One entry per frame for each pointer, null while its arrow is hidden. The lists must not
        // skip a frame, since the check below finds earlier frames by counting back from the end.
        var seen = new Dictionary<TargetPointer, List<Vector2?>>();
        var flickers = new List<string>();
        // The bots circle the player slowly, a few degrees apart, so that their arrows run round the edge together.
        for (int frame = 0; frame < 1200; frame++)
        {
            var centre = _game.Player.Transform.Position;
            foreach (var (index, bot) in bots.Index())
            {
                float turn = (frame * 0.3f + index * 4) * Maths.DegreesToRadians;
                bot.Transform.Position = centre + new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn)) * 60;
            }
            _game.Frame();
            foreach (var pointer in Scene.FindAll<TargetPointer>())
            {
                var places = seen.TryGetValue(pointer, out var list) ? list : seen[pointer] = [];
                places.Add(pointer._UIPointer.SceneObject.ActiveInHierarchy ? pointer._UIPointer.Position.AsVector2() : null);
                // Away for up to three frames, and back.
                for (int away = 1; away <= 3 && places.Count >= away + 2; away++)
                {
                    if (places[^1] is { } back && places[^(away + 2)] is { } there && Vector2.Distance(there, back) < 3
                        && places.Skip(places.Count - away - 1).Take(away).All(place => place is { } elsewhere && Vector2.Distance(there, elsewhere) > 10))
                        flickers.Add($"frame {frame}: {there}, away for {away}, and back");
                }
            }
        }
        Assert.Empty(flickers);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void An_arrow_takes_the_place_of_the_event_counter_while_it_has_slid_off_the_screen(int width, int height)
    {
        Screen.Resize(width, height);
        Time.Scale = 0;
        // The counter slides off during these four seconds although the game's time stands still.
        // The next check makes sure that it has, as the test means nothing while the counter is in
        // view.
        _game.Run(4);
        var room = ScriptedInput.Widgets("Sliding counter").Single();
        Assert.True(Areas.Extent(room.Transform.Find("Slider")!.Find("EventPoints counter")!.SceneObject).Min.X >= Screen.Width, "the event's counter is in view");

        // A bot out of view, whose arrow would stand at the right edge level with the bottom of the counter's room.
        var pointer = Scene.Find<TargetPointer>()!;
        var (centre, reach) = (Screen.Size / 2, Screen.Size / 2 * pointer._screenBoundOffset);
        // Two px above the bottom of the room, so an arrow that still kept clear of the empty room
        // would have to move away from here.
        var wanted = new Vector2(centre.X + reach.X, Areas.Of(room).Y + 2);
        // A point three times as far from the centre in the same direction is off the screen, yet
        // its arrow comes back to `wanted` on the edge.
        var ray = Camera.Main!.ScreenPointToRay(centre + (wanted - centre) * 3);
        var bot = pointer.Target!;
        // Follows the ray to the bot's own height: the difference in height divided by the ray's
        // fall per unit gives the distance along it.
        bot.Position = ray.PointAt((bot.Position.Y - ray.Origin.Y) / ray.Direction.Y);
        // The others go to the player, away from that direction, so that no second arrow competes
        // for the spot.
        foreach (var other in _game.Bots.Select(block => block.Transform).Where(other => other != bot))
            other.Position = _game.Player.Transform.Position;
        _game.Run(0.1);

        // Checks the setup first: if the geometry above missed, this fails with its own message,
        // and the result below isn't blamed on the counter.
        var (alone, _) = Hud.Pointer.Instantiate().GetIndicatorPositionAndAngle(Camera.Main.WorldToScreenPoint(bot.Position));
        Assert.True(Vector2.Distance(wanted, alone) < 1, $"the bot's arrow would stand at {alone}, not {wanted}");
        var placed = pointer._UIPointer.Position.AsVector2();
        Assert.True(Vector2.Distance(alone, placed) < 1, $"placed at {placed}, not {alone}");
    }

    /// <summary>Canvas units between two rectangles, along the axis on which they are furthest apart.</summary>
    static float Gap(Rect one, Rect other) => MathF.Max(MathF.Max(one.Min.X - other.Max.X, other.Min.X - one.Max.X), MathF.Max(one.Min.Y - other.Max.Y, other.Min.Y - one.Max.Y));

    /// <summary>The box around the rectangle as it is turned on the screen.</summary>
    static Rect Turned(RectTransform rect)
    {
        // All four corners are needed, because after a turn any of them can be the outermost. A
        // square of 10 by 10 turned by 45 degrees fills a box of about 14.1 by 14.1.
        var corners = new[] { rect.Rect.Min, rect.Rect.Max, new(rect.Rect.X, rect.Rect.Max.Y), new(rect.Rect.Max.X, rect.Rect.Y) }
            .Select(corner => rect.TransformPoint(new(corner, 0)).AsVector2()).ToArray();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>With every bonus, a kill's toast and the event's points on the screen.</summary>
    void ShowEveryWidget(int width, int height)
    {
        // Ends any drag first, so the stick is at rest when the widgets are laid out.
        _game.LetGo();
        _game.ShowEveryWidget(width, height);
        // Comes last because a toast is gone about 1.2 seconds after its kill; the 0.3 seconds
        // below leave it on the screen for the caller's measurements.
        _game.Block.KillEvent();
        _game.Run(0.3);
    }

    [Fact]
    public void The_main_ranking_has_two_leaders_and_keeps_its_last_line_for_a_small_player()
    {
        var ranking = Scene.Find<PlayersListOld>()!;
        // With the player and the six bots this makes eight blocks. The two leaders stand above
        // them, which puts a player of size 8 in tenth place.
        var eighth = BlockTemplates.Bot.Instantiate(Controllers.Level.BotsParent).Require<BlockBuilder>();
        eighth.InitCount(100, _game.Block.CurrentSkin!, _game.Block.CurrentTrail!, animateSpawn: false);
        Assert.Equal("10.  Me  -  8", LinesOf(ranking, playerCount: 8)[^1]);

        string[] lines = LinesOf(ranking, playerCount: 500_000);
        // With the player the largest block at 500,000, the invented leaders still rank above, at
        // two and four times that size.
        Assert.Equal([$"1.  {PlayersListOld.CurrentNames[0]}  -  2.00M", $"2.  {PlayersListOld.CurrentNames[1]}  -  1.00M", "3.  Me  -  500K"], lines[..3]);
    }

    [Fact]
    public void The_padded_ranking_invents_an_entry_between_the_fourth_and_fifth_blocks()
    {
        var ranking = new PlayersList();
        Scene.Add(Kit.ScreenCanvas("Second ranking", 0).With(Hud.Ranking(ranking)));

        var counts = LinesOf(ranking, playerCount: 900).Select(line => line.Split("  -  ")[1]);

        // The blocks are 900, 800, 780, 760, 740, 720 and 700. The first four stand as they are;
        // 750 is put in between 760 and 740, and likewise 730 and 710 further down. The nine lines
        // are then full, so 700 isn't shown.
        Assert.Equal(["900", "800", "780", "760", "750", "740", "730", "720", "710"], counts);
    }

    [Fact]
    public void A_bot_that_dies_during_a_pass_leaves_its_line_as_it_was()
    {
        var ranking = Scene.Find<PlayersListOld>()!;
        string last = LinesOf(ranking, playerCount: 900)[^1];

        ranking.StartRoutine(ranking.UpdateList());
        // Dies after the pass has started and before it has run to its end. `LinesOf` gave this
        // bot the smallest size, 800 - 5 * 20 = 700, so it belongs at the bottom of the list.
        _game.Bots.Last().DebugKill(null);
        _game.Run(0.2);

        Assert.Equal(last, ranking.SceneObject.GetComponentsInChildren<Label>()[^1].Text);
    }

    [Fact]
    public void A_kill_raises_the_kill_bar_and_a_toast_that_removes_itself()
    {
        _game.Block.KillEvent();
        _game.Run(0.1);
        Assert.Equal(("25", "+Kill!"), (_game.TextOf("Kill bar"), _game.TextOf("Toast")));

        // With the 0.1 seconds above, this is 1.2 seconds after the kill.
        _game.Run(1.1);
        Assert.Equal(0, Count<Popup>());
        _game.KillPlayer();
        Assert.False(_game.IsShown("Kill bar"));
    }

    [Fact]
    public void The_offline_notice_comes_once_for_each_loss_of_the_connection()
    {
        // The second round shows that a recovery arms the notice again.
        for (int loss = 0; loss < 2; loss++)
        {
            _game.Platform.SetCondition(Service.Network, Condition.Failing);
            // The eight seconds after the tap pass with the network still failing, and the notice
            // must not return in them.
            _game.TapWhenReady("Offline notice/OK", limit: 10).Run(8);
            Assert.False(_game.IsShown("Offline notice"));
            _game.Platform.SetCondition(Service.Network, Condition.Healthy);
            // Gives the game time to notice the recovery; without it the next failure could pass
            // for the same loss.
            _game.Run(6);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void The_offline_notice_leaves_every_widget_of_a_run_in_view(int width, int height)
    {
        ShowEveryWidget(width, height);
        _game.Platform.SetCondition(Service.Network, Condition.Failing);
        // Waits until the button can be tapped, so that the notice is measured where it comes to
        // rest.
        _game.RunUntil(() => _game.CanTap("Offline notice/OK"), limit: 10);

        var notice = Areas.Extent(ScriptedInput.Widgets("Offline notice").Single());
        string[] names = ["Play panel/Pause", "PlayTime counter", "Coins counter", "Minimap", "Play panel/Bonuses", "Ranking", "Bots counter", "Kills counter", "Sliding counter", "Kill bar", "Bonuses offer", "Joystick/Ring"];
        var covered = names.SelectMany(name => ScriptedInput.Widgets(name).Where(widget => Areas.Overlap(notice, Areas.Extent(widget))).Select(_ => name));
        Assert.Empty(covered.Distinct());
        Assert.True(notice.Min.X >= 0 && notice.Max.X <= Screen.Width && notice.Max.Y <= Screen.Height, $"{notice} on a screen of {Screen.Size}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(540, 1500)]
    [InlineData(2400, 700)]
    public void No_widget_of_a_run_covers_another_or_the_steering_thumb_at_any_window_shape(int width, int height)
    {
        ShowEveryWidget(width, height);

        string[] names = ["Pause", "PlayTime counter", "Coins counter", "Minimap", "Bonus", "Ranking", "Bots counter", "Kills counter", "Sliding counter", "Kill bar", "Toast", "Bonuses offer"];
        // "Bonus" matches one icon for each bonus, so a name can give several areas. The steering
        // area joins the list as one more, and is compared like any widget.
        var widgets = names.SelectMany(name => ScriptedInput.Widgets($"Play panel/{name}").Select(widget => (name, Area: Areas.Extent(widget)))).Append((name: "Steering", Area: SteeringArea())).ToList();
        var overlaps = widgets.SelectMany((one, index) => widgets.Skip(index + 1).Where(other => Areas.Overlap(one.Area, other.Area)).Select(other => $"{one.name} and {other.name}"));

        // Each bonus has an icon, and the steering thumb is one more.
        Assert.Equal(names.Length + GameData.Bonuses.Pickups.Length, widgets.Count());
        Assert.Empty(overlaps);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void The_kill_bar_and_its_toast_make_way_for_the_stick_wherever_a_drag_starts_low_on_the_screen(int width, int height)
    {
        ShowEveryWidget(width, height);
        var bar = Scene.Find<BonusProgressView>()!._progressPanel;
        // The resting height, read before the first drag, for the comparison after the last one.
        float home = Areas.Of(bar).Y;
        var faults = new List<string>();
        int held = 0;
        foreach (float across in new[] { 0.5f, 0.4f })
        {
            foreach (float up in new[] { 0.12f, 0.2f, 0.26f, 0.32f, 0.4f })
            {
                // Lets go and runs a moment, so that each round starts a new drag from its own
                // point and doesn't carry on the last one.
                _game.LetGo();
                _game.Run(0.1);
                // Each round needs a kill of its own, since the toast of the one before may be
                // gone by now.
                _game.Block.KillEvent();
                _game.Thumb = new(Screen.Width * across, Screen.Height * up);
                _game.Steer(Vector2.UnitY * 0.5f);
                _game.Run(0.2);
                // Without a drag the ring is at rest, and measuring it would say nothing about
                // this start point, so the round is recorded as a fault and left.
                if (!Controllers.MyInput._joystick.IsHeld)
                {
                    faults.Add($"no drag from {_game.Thumb}");
                    continue;
                }
                held++;
                var stick = HeldStickArea();
                faults.AddRange(new[] { "Kill bar", "Play panel/Toast" }.SelectMany(ScriptedInput.Widgets).Select(Areas.Extent)
                    .Where(area => Areas.Overlap(area, stick)).Select(area => $"{area} under the stick at {stick}"));
            }
        }

        Assert.True(held == 10 && faults.Count == 0, $"{held} drags; {string.Join("; ", faults)}");
        _game.LetGo();
        _game.Run(0.5);
        // Once the thumb is lifted, the bar must come back to where it stood, and not stay out of
        // the way.
        Assert.Equal(home, Areas.Of(bar).Y, 0.01f);
    }

    /// <summary>Where the ring and the knob can be drawn while the stick is held where it is.</summary>
    static Rect HeldStickArea()
    {
        var (ring, knob) = (Areas.Of(ScriptedInput.Widgets("Joystick/Ring").Single()), ScriptedInput.Widgets("Joystick/Knob").Single().RectTransform.Size.X);
        // The knob's centre goes out to the ring's radius less a quarter of the knob, and half the
        // knob reaches beyond that. A ring of 200 with a knob of 80 gives 100 - 20 + 40 = 120,
        // more than the ring's own 100.
        float reach = MathF.Max(ring.Width / 2, ring.Width / 2 - knob / 4 + knob / 2);
        return Rect.Between(ring.Center - new Vector2(reach), ring.Center + new Vector2(reach));
    }

    /// <summary>Where the ring and the knob can be drawn when a thumb comes down anywhere on the resting ring.</summary>
    static Rect SteeringArea()
    {
        var (ring, knob) = (Areas.Of(ScriptedInput.Widgets("Joystick/Ring").Single()), ScriptedInput.Widgets("Joystick/Knob").Single().RectTransform.Size.X);
        float reach = ring.Width / 2 - knob / 4 + knob / 2;
        // The stick can centre on any point of the resting ring, so the reach is added outside the
        // ring's box and not measured from its centre. A ring of 200 and a reach of 120 make an
        // area 440 wide.
        return Rect.Between(ring.Min - new Vector2(reach), ring.Max + new Vector2(reach));
    }

    static int Count<T>() where T : Component => Scene.FindAll<T>().Count();

    /// <summary>
    /// Keeps the block's skin and trail and skips the spawn animation, so only its size changes.
    /// </summary>
    static void Resize(BlockBuilder block, float count) => block.InitCount(count, block.CurrentSkin!, block.CurrentTrail!, animateSpawn: false);

    /// <summary>Stops the game with the bots at 800, 780 and so on, and lets a pass run.</summary>
    string[] LinesOf(Ranking ranking, float playerCount)
    {
        // The time scale stays at 0 on return, so whatever the caller runs next happens with the
        // game stopped.
        Time.Scale = 0;
        Resize(_game.Block, playerCount);
        foreach (var (index, bot) in _game.Bots.Index())
            Resize(bot, 800 - index * 20);
        _game.Run(1.5);
        return [.. ranking.SceneObject.GetComponentsInChildren<Label>().Select(line => line.Text)];
    }
}
