namespace UniTools;

/// <summary>Waits in real time, which a time scale of 0 doesn't hold back.</summary>
public static class TaskTools
{
    static TaskTools() => Statics.Register(typeof(TaskTools), () => taskController = new());

    /// <summary>Pauses and stops every wait here but the plain delays.</summary>
    public static TaskWithPause taskController { get; private set; } = null!;

    public static Task DelaySeconds(float secondsDelay) => DelayMilliseconds(ToMilliseconds(secondsDelay));

    public static Task DelayMilliseconds(int millisecondsDelay) => MainLoop.Delay(millisecondsDelay);

    public static Task WaitForSeconds(float value, bool playInEditorMode = false) => taskController.WaitForSeconds(value, playInEditorMode);

    public static Task WaitForMilliseconds(int value, bool playInEditorMode = false) => taskController.WaitForMilliseconds(value, playInEditorMode);

    /// <summary>Calls back after the wait unless the component has been destroyed; with no time, before it returns.</summary>
    public static void Wait(this Component component, float seconds, Action? waitEvent) => Wait(seconds, () =>
    {
        if (component.Exists())
            waitEvent?.Invoke();
    });

    public static void Wait(float time, Action waitEvent, bool playInEditorMode = false)
    {
        WaitThenCall().Forget();

        async Task WaitThenCall()
        {
            await WaitForSeconds(time, playInEditorMode);
            waitEvent();
        }
    }

    internal static int ToMilliseconds(float seconds) => (int)(seconds * 1000);
}
