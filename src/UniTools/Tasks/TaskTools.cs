namespace UniTools;

/// <summary>Waits in real time, which the time scale doesn't hold back.</summary>
public static class TaskTools
{
    static TaskTools() => Statics.Register(typeof(TaskTools), () => taskController = new());

    public static TaskWithPause taskController { get; private set; } = null!;

    public static Task DelaySeconds(float secondsDelay) => DelayMilliseconds((int)(secondsDelay * 1000));

    public static Task DelayMilliseconds(int millisecondsDelay) => MainLoop.Delay(millisecondsDelay);

    public static Task WaitForSeconds(float value) => taskController.WaitForSeconds(value);

    public static Task WaitForMilliseconds(int value) => taskController.WaitForMilliseconds(value);

    /// <summary>Calls back after the wait if the component still exists; for 0 seconds, before it returns.</summary>
    public static void Wait(this Component component, float seconds, Action? waitEvent) => Wait(seconds, () =>
    {
        if (component.Exists())
            waitEvent?.Invoke();
    });

    public static void Wait(float time, Action waitEvent) => WaitThen(time, waitEvent).Forget();

    static async Task WaitThen(float seconds, Action action)
    {
        await WaitForSeconds(seconds);
        action();
    }
}
