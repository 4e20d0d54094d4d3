using EngineHelpers;
using Timer = EngineHelpers.Timer;

namespace Rumblock.Tests;

public sealed class UtilsTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(3, "3")]
    [InlineData(3.5, "3.50")]
    [InlineData(2.999, "3")]
    [InlineData(-2.999, "-3")]
    [InlineData(-0.001, "0")]
    [InlineData(1e10, "10000000000")]
    public void A_number_loses_its_decimals_only_when_both_are_zero(double number, string text) => Assert.Equal(text, Utils.FormatDouble(number));

    [Fact]
    public void Hours_wrap_at_a_day() => Assert.Equal("01:02:03", Utils.FormatTime((long)new TimeSpan(1, 1, 2, 3).TotalMilliseconds, Utils.TimeFormat.HoursMinutesSeconds));

    [Theory]
    [InlineData(0, -1, 0, 1, true, false)]
    [InlineData(0, 3, 0, 0, true, true)]
    [InlineData(0, 1, 0, 3, false, true)]
    [InlineData(-3, 0, 3, 0, false, true)]
    [InlineData(3, -1, 3, 1, false, false)]
    public void A_segment_against_a_diameter_and_its_circle(float ax, float ay, float bx, float by, bool meetsDiameter, bool crossesRim)
    {
        Vector2 a = new(ax, ay), b = new(bx, by);
        Assert.Equal(meetsDiameter, Utils.CheckLineSegmentIntersection(a, b, new(-2, 0), new(2, 0)));
        Assert.Equal(meetsDiameter, Utils.CheckLineSegmentIntersection(new(-2, 0), new(2, 0), a, b));
        Assert.Equal(crossesRim, Utils.CheckLineCircleIntersection(a, b, Vector2.Zero, 2));
    }

    [Fact]
    public void A_limited_turn_stays_level_and_stops_on_its_target()
    {
        var transform = new SceneObject("Turret").Transform;
        foreach (int expected in (int[])[40, 80, 90, 90])
        {
            transform.LookAtXZ(new(5, 3, 0), 40, TransformExtensions.RotateType.Towards);
            Assert.Equal(expected, transform.LocalEulerAngles.Y, 0.05);
            Assert.Equal(0, transform.Forward.Y, 0.001);
        }
    }

    [Fact]
    public void The_tag_search_goes_depth_first_and_through_inactive_objects()
    {
        SceneObject root = Tagged("Root"), hidden = Tagged("Hidden");
        hidden.SetActive(false);
        Scene.Add(root.With(hidden.With(Tagged("Inner")), Tagged("Last")));

        Assert.Equal(["Hidden", "Inner", "Last"], Utils.FindObjectsWithTagWithinChildren(root, "Loot", findDisabled: true).Select(found => found.Name));
        Assert.Equal("Last", Utils.FindObjectWithTagWithinChildren(root, "Loot")?.Name);

        static SceneObject Tagged(string name) => new(name) { Tag = "Loot" };
    }

    [Fact]
    public void A_bounce_follows_its_curve_and_ends_on_the_last_key()
    {
        var transform = Scene.Add(new("Ball")).Transform;
        transform.StartRoutine(transform.Bounce(new((0, 1), (0.5f, 3), (1, 2))));
        _host.Run(0.25);
        Assert.Equal(2, transform.LocalScale.X, 0.1);
        _host.Run(0.25);
        Assert.Equal(3, transform.LocalScale.X, 0.1);
        _host.Run(1);
        Assert.Equal(new Vector3(2), transform.LocalScale);
    }

    [Fact]
    public void An_elapsed_timer_can_be_paused_and_elapses_again()
    {
        var timer = new Timer();
        _host.FrameEnded += timer.Update;
        timer.Start(1);
        _host.Run(0.6);
        Assert.Equal(0.6, timer.Progress, 0.001);
        _host.Run(0.6);
        Assert.Equal((true, 1), (timer.Elapsed, timer.Progress));

        timer.Pause();
        timer.Unpause();
        Assert.Equal(TimerState.Running, timer.State);
        _host.Frame();
        Assert.True(timer.Elapsed);
    }

    [Fact]
    public void A_one_time_listener_hears_only_the_first_raise()
    {
        var signal = new Signal();
        int calls = 0;
        signal.AddListenerOnce(() => calls++);
        signal.Invoke();
        signal.Invoke();
        Assert.Equal(1, calls);
    }
}
