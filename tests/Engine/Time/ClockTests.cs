/*
 * Checks which clocks run on when the game is scaled, stopped, suspended or relaunched, by running
 * a headless host for given seconds and reading what a Counter in the scene has received. The host
 * field has to stay above the counter: initializers run in their written order, and the counter is
 * added to the scene of the started host.
 */
namespace Rumblock.Tests;

public sealed class ClockTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Start();
    readonly Counter _counter = Scene.Add(new SceneObject("Counter")).Add<Counter>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Physics_steps_follow_scaled_time_and_a_stall_is_not_caught_up()
    {
        _host.Run(1);
        Assert.InRange(_counter.Steps, 49, 51);

        (Time.Scale, _counter.Steps) = (0.25f, 0);
        // Four seconds at a quarter of the speed are one scaled second, so about 50 steps again.
        _host.Run(4);
        Assert.InRange(_counter.Steps, 49, 51);

        (Time.Scale, _counter.Steps) = (1, 0);
        // At 50 steps a second, 60 seconds would ask for 3,000; the frame is cut to about a tenth
        // of a second.
        _host.Frame(elapsed: 60);
        Assert.InRange(_counter.Steps, 4, 6);
    }

    [Fact]
    public void A_stopped_game_holds_scaled_waits_only()
    {
        Time.Scale = 0;
        var scaled = _counter.StartRoutine(Once(Wait.Seconds(1)));
        var unscaled = _counter.StartRoutine(Once(Wait.For(Once(Wait.RealSeconds(1)))));
        var delay = MainLoop.Delay(1000);

        _host.Run(0.9);
        Assert.True(unscaled.IsRunning && !delay.IsCompleted);
        // At 1.1 real seconds both waits on real time are over, while the scaled one can't move at
        // scale 0.
        _host.Run(0.2);
        Assert.True(scaled.IsRunning && !unscaled.IsRunning && delay.IsCompleted);

        _counter.SceneObject.SetActive(false);
        Assert.False(scaled.IsRunning);
    }

    [Fact]
    public void A_suspended_game_loses_no_time_and_only_the_foreground_updates()
    {
        var foreground = Scene.Add(new SceneObject("Ad")).Add<Counter>();
        var delay = MainLoop.Delay(500);
        Suspension.Begin(foreground.SceneObject);

        _host.Run(2);
        Assert.Equal((0, 0, 120), (_counter.Steps, _counter.Updates, foreground.Updates));

        Suspension.End();
        // The delay of 500 ms has used up only these 0.4 seconds; the two suspended seconds don't
        // count.
        _host.Run(0.4);
        Assert.False(delay.IsCompleted);
    }

    [Fact]
    public void A_relaunch_forgets_the_scene_and_its_waiting_tasks()
    {
        var delay = MainLoop.Delay(100);
        Time.Scale = 0;

        _host.Relaunch();
        _host.Run(1);

        Assert.Equal((0, 1f, false), (_counter.Updates, Time.Scale, delay.IsCompleted));
        Assert.Empty(Scene.Roots);
    }

    static IEnumerator<Wait> Once(Wait wait)
    {
        yield return wait;
    }

    sealed class Counter : Component
    {
        public int Steps, Updates;

        protected override void OnFixedUpdate() => Steps++;

        protected override void OnUpdate() => Updates++;
    }
}
