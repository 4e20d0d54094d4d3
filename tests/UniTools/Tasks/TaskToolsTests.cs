/*
 * Checks how waits take pausing, stopping and the death of their owner. The host's Run calls move
 * the time on, and the tests then look at the tasks or count the callbacks.
 */
using UniTools;

namespace Rumblock.Tests;

public sealed class TaskToolsTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_wait_ignores_the_time_scale_but_not_a_pause()
    {
        Time.Scale = 0;
        Task wait = TaskTools.WaitForSeconds(1), delay = TaskTools.DelaySeconds(1);
        _host.Run(0.4);
        TaskTools.taskController.Pause();
        _host.Run(5);
        Assert.True(delay.IsCompleted);

        TaskTools.taskController.Resume();
        _host.Await(wait);
        // The wait had 0.4 s before the pause and needs 0.6 s after it: 0.4 + 5 + 0.6 = 6.
        Assert.InRange(Time.Real, 6, 6.1);
    }

    [Fact]
    public void Stopping_ends_running_and_later_waits()
    {
        var controller = new TaskWithPause();
        var wait = controller.WaitForSeconds(60);
        controller.Stop();
        _host.RunFrames(2);
        controller.Resume();

        Assert.True(wait.IsCompletedSuccessfully);
        Assert.True(controller.WaitForSeconds(60).IsCompletedSuccessfully);
    }

    [Fact]
    public void A_components_wait_calls_back_only_while_it_exists()
    {
        var owner = Scene.Add(new("Owner")).Transform;
        int calls = 0;
        // A wait of 0 calls back before the owner is destroyed, so it alone is counted.
        owner.Wait(0, () => calls++);
        owner.Wait(0.1f, () => calls++);
        owner.SceneObject.Destroy();
        _host.Run(1);

        Assert.Equal(1, calls);
    }
}
