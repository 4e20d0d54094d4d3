namespace Rumblock.Engine;

/// <summary>Tasks on the main thread: every await in game code resumes in the frame, and every delay follows the host's clock.</summary>
public static class MainLoop
{
    static MainLoop() => Statics.Register(typeof(MainLoop), () => Context = new());

    /// <summary>A launch has its own, so that what an earlier launch left waiting never resumes.</summary>
    internal static MainLoopContext Context { get; private set; } = null!;

    /// <summary>Completes after that much real time, in the next frame at the earliest.</summary>
    public static Task Delay(TimeSpan time, CancellationToken cancellation = default) => Context.Delay(time.TotalSeconds, cancellation);

    public static Task Delay(int milliseconds, CancellationToken cancellation = default) =>
        Delay(TimeSpan.FromMilliseconds(milliseconds), cancellation);

    public static Task NextFrame() => Delay(0);

    /// <summary>Runs the action on the main thread in the next continuation phase. Any thread may call this.</summary>
    public static void Post(Action action) => Context.Post(static state => ((Action)state!)(), action);

    /// <summary>
    /// Marks work that ends outside the game's clock, such as a socket read. A host with a manual clock
    /// holds its frames for it, so that a time-out doesn't pass merely because frames are quick.
    /// </summary>
    public static TTask Background<TTask>(TTask work) where TTask : Task
    {
        Context.Track(work);
        return work;
    }

    /// <summary>Lets a task run on by itself; if it fails, the failure is logged as unhandled.</summary>
    public static void Forget(this Task task) => _ = Observe(task);

    // Not async void: a test runner waits for those, and some tasks never end.
    static async Task Observe(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Whoever cancelled it no longer wants the result.
        }
        catch (Exception exception)
        {
            Log.Unhandled(exception);
        }
    }
}
