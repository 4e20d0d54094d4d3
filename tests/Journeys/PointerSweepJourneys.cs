/*
 * Fans a group of bots out 300 units from the player, turns the fan through a full circle and
 * checks the arrows that point at bots out of view. The test places the bots at each step and runs
 * five frames, and `Sweep.Look` inspects the screen after each one. It gathers counts, worst
 * angles and fault texts, and the test asserts on them only when the circle is done, so one
 * failure reports the whole sweep. Frames must reach `Look` in order and without gaps, because
 * flicks are found by comparing an arrow's latest places.
 */
using Rumblock.Content;

namespace Rumblock.Tests;

/// <summary>A bunch of bots swept round the player, 300 units out, with every widget of a run on the screen.</summary>
public sealed class PointerSweepJourneys
{
    /// <summary>Degrees that an arrow's place, and its tip, may stand from the bearing of a bot it points at.</summary>
    const float MostOff = 20;

    /// <summary>
    /// Spread and Step are in degrees: 20 bots fill an arc of 19 * 3 = 57 degrees, and the circle
    /// takes 360 / 5 = 72 steps.
    /// </summary>
    const float Spread = 3, Step = 5, Distance = 300;

    /// <summary>Frames at each step of the sweep: the first after the jump, then a few as the arrows settle.</summary>
    const int FramesAStep = 5;

    /// <summary>
    /// A path that finds no widget adds no area to compare with, and nothing here fails for it.
    /// </summary>
    static readonly string[] WidgetNames = ["Play panel/Pause", "PlayTime counter", "Coins counter", "Minimap", "Play panel/Bonuses", "Ranking", "Bots counter", "Kills counter", "EventPoints counter", "Kill bar", "Bonuses offer", "Imprint/Version", "Joystick/Ring"];

    [Theory]
    [InlineData(540, 960, 6)]
    [InlineData(540, 960, 14)]
    [InlineData(540, 960, 20)]
    [InlineData(1920, 1080, 6)]
    [InlineData(1920, 1080, 14)]
    [InlineData(1920, 1080, 20)]
    public void Arrows_stand_towards_their_bots_clear_of_the_widgets_and_of_each_other_without_flicking(int width, int height, int bots)
    {
        using var game = TestGame.InRun();
        DebugOptions.Current.Immortal = true;
        game.RunUntil(() => game.Bots.Count() == 6);
        game.LetGo();
        game.ShowEveryWidget(width, height);
        // Still, so that nothing but the sweep moves the bots.
        Time.Scale = 0;
        game.FillBots(bots);
        game.Frame();
        // Taken once as an array, so that each bot keeps its index, and with it its place in the
        // fan, through the sweep.
        var blocks = game.Bots.ToArray();
        Assert.Equal(bots, blocks.Length);

        var sweep = new Sweep();
        var centre = game.Player.Transform.Position;
        for (float direction = 0; direction < 360; direction += Step)
        {
            foreach (var (index, bot) in blocks.Index())
            {
                // Centres the fan on the direction: with 6 bots at direction 0, they stand from
                // -7.5 to +7.5 degrees.
                float turn = (direction + (index - (bots - 1) / 2f) * Spread) * Maths.DegreesToRadians;
                bot.Transform.Position = centre + new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn)) * Distance;
            }
            for (int frame = 0; frame < FramesAStep; frame++)
            {
                game.Frame();
                sweep.Look(game, frame == FramesAStep - 1);
            }
        }

        string report = $"{width}x{height}, {bots} bots: {sweep}";
        // Without enough arrows measured, an empty list of faults would prove nothing.
        Assert.True(sweep.Measured > 100, report);
        Assert.True(sweep.Faults.Count == 0, $"{report}; {string.Join("; ", sweep.Faults.Take(8))}");
    }

    /// <summary>What the sweep saw, frame by frame.</summary>
    sealed class Sweep
    {
        /// <summary>
        /// One entry per pointer and frame, newest last; null where the bot is in view or nothing
        /// shows the pointer.
        /// </summary>
        readonly Dictionary<TargetPointer, List<Vector2?>> _seen = [];

        public List<string> Faults { get; } = [];

        /// <summary>Bots out of view, at the end of each step, with the arrow that points at each.</summary>
        public int Measured { get; private set; }

        public int OverAWindow { get; private set; }

        public float WorstPlace { get; private set; }

        public float WorstTip { get; private set; }

        /// <summary>
        /// Counted per pair and frame, so two arrows that overlap through a whole step add five.
        /// </summary>
        public int Overlaps { get; private set; }

        public int Covered { get; private set; }

        public int Flicks { get; private set; }

        public int Unpointed { get; private set; }

        public void Look(TestGame game, bool measure)
        {
            var from = Camera.Main!.WorldToScreenPoint(game.Player.Transform.Position).AsVector2();
            var widgets = WidgetNames.SelectMany(name => ScriptedInput.Widgets(name).Select(widget => (name, Area: Areas.Extent(widget)))).ToList();
            var arrows = ScriptedInput.Widgets("Pointer/Icon").Select(arrow => Turned(arrow.RectTransform)).ToList();
            foreach (var (index, arrow) in arrows.Index())
            {
                foreach (var widget in widgets.Where(widget => Areas.Overlap(arrow, widget.Area)))
                    Fault(() => Covered++, $"an arrow at {arrow.Center} covers {widget.name}");
                // Starting after the arrow's own index compares each pair once and no arrow with
                // itself.
                foreach (var other in arrows.Skip(index + 1).Where(other => Areas.Overlap(arrow, other)))
                    Fault(() => Overlaps++, $"arrows at {arrow.Center} and {other.Center} overlap");
            }

            foreach (var pointer in Scene.FindAll<TargetPointer>())
            {
                var places = _seen.TryGetValue(pointer, out var list) ? list : _seen[pointer] = [];
                var screenPoint = Camera.Main.WorldToScreenPoint(pointer.Target!.Position);
                bool inView = TargetPointer.IsTargetVisible(pointer.Target.Position);
                var shownBy = pointer.ShownBy;
                places.Add(inView ? null : shownBy?._UIPointer.Position.AsVector2());
                if (inView)
                    continue;
                // The pattern also fails when `shownBy` is null, so past this block there is an
                // active arrow to read.
                if (shownBy is not { _UIPointer.SceneObject.ActiveInHierarchy: true })
                {
                    Fault(() => Unpointed++, $"no arrow points at a bot at {screenPoint}");
                    continue;
                }
                // Runs in every frame, ahead of the `measure` check, since a flick may be over
                // before the step ends.
                CountFlicks(places);
                if (!measure)
                    continue;
                Measured++;
                // The projection mirrors whatever is behind the camera.
                float bearing = Bearing((screenPoint.AsVector2() - from) * (screenPoint.Z < 0 ? -1 : 1));
                var rect = shownBy._UIPointer;
                float place = Apart(Bearing(rect.Position.AsVector2() - from), bearing);
                // Taking the offset off the drawn rotation leaves the direction in which the tip
                // points.
                float tip = Apart(rect.Rotation.EulerAngles.Z - shownBy._angleOffset, bearing);
                (WorstPlace, WorstTip) = (MathF.Max(WorstPlace, place), MathF.Max(WorstTip, tip));
                if (MathF.Max(place, tip) > MostOff)
                    Fault(() => OverAWindow++, $"an arrow at {rect.Position.AsVector2()} stands {place:0}° from its bot's bearing of {bearing:0}°, its tip {tip:0}°");
            }
        }

        /// <summary>A bot's arrow that goes away for up to three frames and comes back.</summary>
        void CountFlicks(List<Vector2?> places)
        {
            // The newest place is compared with the one `away + 2` from the end, and all those
            // between must lie more than 10 from the older one. Places at x = 100, 140, 101 make a
            // flick with `away` at 1; a null between them doesn't.
            for (int away = 1; away <= 3 && places.Count >= away + 2; away++)
            {
                if (places[^1] is { } back && places[^(away + 2)] is { } there && Vector2.Distance(there, back) < 3
                    && places.Skip(places.Count - away - 1).Take(away).All(place => place is { } elsewhere && Vector2.Distance(there, elsewhere) > 10))
                    Fault(() => Flicks++, $"an arrow at {there} went away for {away} frames and came back");
            }
        }

        /// <summary>
        /// Each fault raises one counter and adds one text, so `Faults.Count` is the sum of the
        /// five counters.
        /// </summary>
        void Fault(Action count, string fault)
        {
            count();
            Faults.Add(fault);
        }

        public override string ToString() =>
            $"{OverAWindow} of {Measured} arrows over {MostOff}° (worst place {WorstPlace:0}°, tip {WorstTip:0}°), {Overlaps} overlaps, {Covered} over widgets, {Flicks} flicks, {Unpointed} bots without an arrow";
    }

    static float Bearing(Vector2 way) => MathF.Atan2(way.Y, way.X) * Maths.RadiansToDegrees;

    /// <summary>
    /// The smaller angle between two bearings, from 0 to 180 across the wrap: 170 and -170 give
    /// 340, then 880 % 360 = 160, then -20, so 20.
    /// </summary>
    static float Apart(float one, float other) => MathF.Abs(((one - other) % 360 + 540) % 360 - 180);

    /// <summary>The box around the rectangle as it is turned on the screen.</summary>
    static Rect Turned(RectTransform rect)
    {
        // All four corners are needed, as any of them can be outermost once the rectangle is
        // turned.
        var corners = new[] { rect.Rect.Min, rect.Rect.Max, new(rect.Rect.X, rect.Rect.Max.Y), new(rect.Rect.Max.X, rect.Rect.Y) }
            .Select(corner => rect.TransformPoint(new(corner, 0)).AsVector2()).ToArray();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
