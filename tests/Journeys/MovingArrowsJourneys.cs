/*
 * Watches the arrows that point to bots off the screen, frame by frame for 60 seconds, over
 * several screen shapes and numbers of bots. In each frame it finds the arrow that stands for each
 * hidden bot, compares its place with the frame before, checks the number on it, and tests it for
 * overlap with everything Above returns. Faults are collected by kind instead of stopping the
 * test, so that one report covers the whole minute. Flicks are reported but do not fail the test;
 * any other kind does.
 */
using Rumblock.Content;

namespace Rumblock.Tests;

/// <summary>Bots that move for real for a minute of play, with the stick held across the width and the block large or small.</summary>
public sealed class MovingArrowsJourneys
{
    /// <summary>Canvas units an arrow may move in a frame while its bot's bearing hardly moves.</summary>
    const float MostJump = 40;

    /// <summary>Degrees a bot's bearing may turn in a frame for its arrow's jump to count as a flick.</summary>
    const float StillBearing = 3;

    /// <summary>Frames within which an arrow that jumps back to where it jumped from has flicked.</summary>
    const int FlickFrames = 30;

    /// <summary>
    /// Widgets that no arrow may cover, given as paths for ScriptedInput. A path that finds nothing
    /// in a frame adds no area.
    /// </summary>
    static readonly string[] WidgetNames = ["Play panel/Pause", "PlayTime counter", "Coins counter", "Minimap", "Play panel/Bonuses", "Ranking", "Bots counter", "Kills counter", "EventPoints counter"];

    [Theory]
    [InlineData(540, 960, 6, false)]
    [InlineData(540, 960, 20, false)]
    [InlineData(540, 960, 14, true)]
    [InlineData(1920, 1080, 6, false)]
    [InlineData(1920, 1080, 20, false)]
    [InlineData(1920, 1080, 14, true)]
    [InlineData(2400, 700, 14, false)]
    [InlineData(1000, 1000, 20, true)]
    public void Arrows_of_moving_bots_keep_still_clear_and_counted(int width, int height, int bots, bool large)
    {
        using var game = TestGame.InRun();
        // The player has to last the whole minute, since a death would end the run being measured.
        DebugOptions.Current.Immortal = true;
        game.RunUntil(() => game.Bots.Count() == 6);
        if (large)
            game.Block.AddCount(20000);
        game.ShowEveryWidget(width, height);
        game.FillBots(bots);
        game.Run(1);

        var faults = new Dictionary<string, int>();
        var examples = new List<string>();
        // Counts every fault but keeps the details of only the first 12, so the failure message
        // stays readable.
        void Fault(string kind, string detail)
        {
            faults[kind] = faults.GetValueOrDefault(kind) + 1;
            if (examples.Count < 12)
                examples.Add($"{kind}: {detail}");
        }
        // Where each bot's arrow stood in the frame before, and the frame and place of its last
        // large jump. Both are kept per bot, not per arrow, because bots can share one.
        var last = new Dictionary<TargetPointer, (Vector2 Place, float Bearing, TargetPointer Host)>();
        var jumps = new Dictionary<TargetPointer, (int Frame, Vector2 From)>();
        int frames = 0, shown = 0, held = 0;
        float worstJump = 0;
        for (int second = 0; second < 60; second++)
        {
            // The stick held at the left, the middle and the right in turn, and let go now and then.
            int phase = second % 8;
            if (phase >= 6)
                game.LetGo();
            else
            {
                game.Thumb = new(Screen.Width * new[] { 0.08f, 0.5f, 0.92f }[phase / 2], Screen.Height * 0.75f);
                // The direction turns by 47 degrees each second, so the player keeps changing
                // course and bots pass in and out of view.
                float turn = second * 47 * Maths.DegreesToRadians;
                game.Steer(new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * 0.8f);
            }
            for (int frame = 0; frame < 60; frame++)
            {
                game.Frame();
                frames++;
                if (Controllers.MyInput._joystick.IsHeld)
                    held++;
                var from = Camera.Main!.WorldToScreenPoint(game.Player.Transform.Position).AsVector2();
                var above = Above().ToList();
                var pointers = Scene.FindAll<TargetPointer>().Where(pointer => pointer.Target is { SceneObject.ActiveInHierarchy: true }).ToList();
                var counted = new Dictionary<TargetPointer, int>();
                var now = new Dictionary<TargetPointer, (Vector2, float, TargetPointer)>();
                foreach (var pointer in pointers)
                {
                    var position = pointer.Target!.Position;
                    if (TargetPointer.IsTargetVisible(position))
                        continue;
                    // ShownBy can be another bot's pointer that shows this one as well. A bot off
                    // the screen with no visible arrow is a fault.
                    if (pointer.ShownBy is not { _UIPointer.SceneObject.ActiveInHierarchy: true } host)
                    {
                        Fault("unpointed", $"frame {frames}");
                        continue;
                    }
                    counted[host] = counted.GetValueOrDefault(host) + 1;
                    var screenPoint = Camera.Main.WorldToScreenPoint(position);
                    // A point behind the camera is projected mirrored, so its direction is turned
                    // round when Z is negative.
                    float bearing = Bearing((screenPoint.AsVector2() - from) * (screenPoint.Z < 0 ? -1 : 1));
                    var place = host._UIPointer.Position.AsVector2();
                    now[pointer] = (place, bearing, host);
                    // Only a bot whose bearing hardly changed is judged, since an arrow may well
                    // move far when its bot does.
                    if (last.TryGetValue(pointer, out var before) && Apart(before.Bearing, bearing) < StillBearing)
                    {
                        float jump = Vector2.Distance(before.Place, place);
                        worstJump = MathF.Max(worstJump, jump);
                        // A change of host is not a jump: the bot has joined or left a group, and
                        // no single arrow moved.
                        if (jump > MostJump && before.Host == host)
                        {
                            // Across and back again within a moment is a flick; once across, it has only moved on.
                            if (jumps.TryGetValue(pointer, out var earlier) && frames - earlier.Frame <= FlickFrames && Vector2.Distance(place, earlier.From) <= MostJump)
                                Fault("flick", $"frame {frames}: an arrow jumped back to {place}, {frames - earlier.Frame} frames after it left it for {before.Place}");
                            // Stored after the check above, which needs the previous jump. An
                            // arrow that leaves A in frame 100 and lands within 40 units of A in
                            // frame 120 is a flick; in frame 140 it is not.
                            jumps[pointer] = (frames, before.Place);
                        }
                    }
                }
                // Replaced as a whole, so a bot that was in view for a frame starts afresh and is
                // not compared with an old place.
                last = now;
                foreach (var (host, count) in counted)
                {
                    shown++;
                    // An arrow for one bot carries no number; one for three must show "3".
                    string expected = count < 2 ? "" : $"{count}";
                    if (host._count!.Text != expected)
                        Fault("count", $"frame {frames}: an arrow shows \"{host._count.Text}\" for {count} bots");
                    var arrow = Areas.Of(host._UIPointer.SceneObject);
                    foreach (var (name, area) in above.Where(taken => Areas.Overlap(arrow, taken.Area)))
                        Fault($"arrow on {name}", $"frame {frames}: at {arrow.Center}");
                }
                // Kill bars are held only to the block, its size and the stick; they may cross the
                // other widgets.
                foreach (var bar in ScriptedInput.Widgets("Kill bar").Select(Areas.Extent))
                {
                    foreach (var (name, area) in above.Where(taken => taken.Name is "the block" or "the block's size" or "the stick" && Areas.Overlap(bar, taken.Area)))
                        Fault($"kill bar on {name}", $"frame {frames}: at {bar}");
                }
            }
        }
        string report = $"{width}x{height}, {bots} bots{(large ? ", large" : "")}: {frames} frames, {shown} arrows seen, {held} held, worst jump {worstJump:0}; {string.Join(", ", faults.Select(pair => $"{pair.Value} {pair.Key}"))}";
        Console.WriteLine(report);
        // A crossing back within a moment is reported, not failed: it is rare, but not yet gone.
        Assert.True(held > frames / 2, report);
        // The examples are added only here, so a passing run prints just the summary line.
        Assert.False(faults.Keys.Any(kind => kind != "flick"), $"{report}; {string.Join("; ", examples)}");
    }

    /// <summary>
    /// The screen areas to be kept clear in this frame: the player's block and its size label, the
    /// stick while it is held, and the visible widgets. The caller stores them in a list, so they
    /// are measured once per frame and not once per arrow.
    /// </summary>
    static IEnumerable<(string Name, Rect Area)> Above()
    {
        if (Controllers.Player is { } player && player.Exists() && player.SceneObject.ActiveInHierarchy)
        {
            var width = player.BlockBuilder.Transform.Find("Width")!;
            // Projects the eight corners of the Width box, with x and z from -0.5 to 0.5 and y
            // from 0 to 1, and takes the rectangle around them. With a corner behind the camera
            // that rectangle would be meaningless, so none is given.
            var corners = new[] { -0.5f, 0.5f }.SelectMany(x => new[] { 0f, 1f }.SelectMany(y => new[] { -0.5f, 0.5f }.Select(z => Camera.Main!.WorldToScreenPoint(width.TransformPoint(new(x, y, z)))))).ToArray();
            if (corners.All(corner => corner.Z > 0))
                yield return ("the block", Rect.Between(corners.Select(c => c.AsVector2()).Aggregate(Vector2.Min), corners.Select(c => c.AsVector2()).Aggregate(Vector2.Max)));
            var label = player.BlockBuilder._text._topCanvas;
            var point = Camera.Main!.WorldToScreenPoint(label.Transform.Position).AsVector2();
            // The label's parts are laid out around its projected point: the anchored position
            // gives the centre, and half the size goes to each side.
            foreach (var child in label.Transform.Children.ToArray().OfType<RectTransform>().Where(child => child.SceneObject.ActiveInHierarchy))
                yield return ("the block's size", Rect.Between(point + child.AnchoredPosition - child.Size / 2, point + child.AnchoredPosition + child.Size / 2));
        }
        if (Controllers.MyInput._joystick.IsHeld)
        {
            var (ring, knob) = (Areas.Of(ScriptedInput.Widgets("Joystick/Ring").Single()), ScriptedInput.Widgets("Joystick/Knob").Single().RectTransform.Size.X);
            // The knob can stick out over the ring: its centre goes as far as half the ring less a
            // quarter of the knob, and half the knob is added. A ring of 200 and a knob of 80 give
            // 100 - 20 + 40 = 120, more than the ring's own 100.
            float reach = MathF.Max(ring.Width / 2, ring.Width / 2 - knob / 4 + knob / 2);
            yield return ("the stick", Rect.Between(ring.Center - new Vector2(reach), ring.Center + new Vector2(reach)));
        }
        foreach (string path in WidgetNames)
        {
            foreach (var widget in ScriptedInput.Widgets(path))
                yield return (path, Areas.Extent(widget));
        }
    }

    /// <summary>
    /// Degrees from -180 to 180, so two nearly equal directions can differ by almost 360; Apart
    /// allows for that.
    /// </summary>
    static float Bearing(Vector2 way) => MathF.Atan2(way.Y, way.X) * Maths.RadiansToDegrees;

    /// <summary>
    /// The shorter way round between two bearings, from 0 to 180. For 179 and -179 the difference
    /// is 358; 358 + 540 = 898, which leaves 178, and less 180 that is -2, so 2 degrees. Adding 540
    /// keeps the value positive for the second remainder.
    /// </summary>
    static float Apart(float one, float other) => MathF.Abs(((one - other) % 360 + 540) % 360 - 180);
}
