/*
 * Runs tweens through a headless host for chosen lengths of time and reads their values midway and
 * after the end. A tween advances only while the host runs, so each wait is picked to land inside
 * a certain loop or step.
 */
namespace Rumblock.Tests;

public sealed class TweenTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Start();
    readonly Transform _box = Scene.Add(new SceneObject("Box")).Transform;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_unscaled_tween_ends_exactly_while_the_game_is_stopped_and_is_over_when_it_calls_back()
    {
        Time.Scale = 0;
        // Null tells a callback that was never called from one that saw false. OutBack overshoots
        // its goal, so X is above 10 before it settles there.
        bool? tweeningAtTheEnd = null, scaledCalled = false;
        _box.MoveBy(new(10, 0, 0), 0.3f).Ease(Ease.OutBack).Unscaled().OnComplete(() => tweeningAtTheEnd = _box.IsTweening());
        Tween.DelayedCall(0.1f, () => scaledCalled = true, unscaled: false);

        _host.Run(0.2);
        Assert.True(_box.LocalPosition.X > 10);
        _host.Run(0.2);
        Assert.Equal((10f, false, false), (_box.LocalPosition.X, tweeningAtTheEnd, scaledCalled));
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 1)]
    [InlineData(LoopType.Yoyo, 0.75f, 0)]
    [InlineData(LoopType.Incremental, 1.25f, 2)]
    public void Loops_repeat_by_their_kind(LoopType type, float inSecondLoop, float atTheEnd)
    {
        float value = 0;
        Tween.Value(0, 1, 1, v => value = v).Ease(Ease.Linear).Loops(2, type);

        // Stops a quarter into the second one-second loop: Restart is at 0.25, Yoyo is on its way
        // back from 1 at 0.75, and Incremental goes on from 1 to 1.25.
        _host.Run(1.25);
        Assert.Equal(inSecondLoop, value, 0.001f);
        _host.Run(1);
        Assert.Equal(atTheEnd, value);
    }

    [Fact]
    public void Killed_tweens_and_those_of_a_destroyed_target_never_complete()
    {
        int completed = 0;
        _box.ScaleTo(2, 0.5f).OnComplete(() => completed++);
        _box.KillTweens();
        _box.MoveBy(Vector3.One, 0.5f).OnComplete(() => completed++);
        _host.Run(0.2);
        _box.SceneObject.Destroy();
        _host.Run(1);

        Assert.Equal((0, Vector3.One), (completed, _box.LocalScale));
    }

    [Fact]
    public void Each_step_of_a_sequence_starts_where_the_last_ended_and_punches_and_jumps_come_back()
    {
        var seen = Vector3.Zero;
        Tween.Sequence(_box).Then(_box.JumpTo(Vector3.Zero, 1, 1, 0.2f)).Then(_box.ScaleTo(2, 0.2f))
            .Then(() => seen = _box.LocalScale).Pause(0.1f).Then(_box.PunchScale(Vector3.One, 0.3f));

        _host.Run(0.1);
        Assert.Equal(1, _box.Position.Y, 0.001f);
        // At 0.55 seconds the punch has run for 0.05, after 0.2 + 0.2 + 0.1. It must start from
        // the 2 that the scaling left, not from the 1 that held when the sequence was built.
        _host.Run(0.45);
        Assert.True(_box.LocalScale.X > 2.5f);
        _host.Run(0.3);
        Assert.Equal((new Vector3(2), new Vector3(2), Vector3.Zero, false), (seen, _box.LocalScale, _box.Position, _box.IsTweening()));
    }
}
