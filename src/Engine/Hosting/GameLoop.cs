namespace Rumblock.Engine;

/// <summary>What a host provides for one launch.</summary>
/// <param name="DataFolder">An existing folder for everything the game saves.</param>
public sealed record LaunchOptions(string DataFolder, IPlatform Platform, TimeProvider Calendar, int Seed, Action<LogEntry> Log)
{
    public int PixelWidth { get; init; } = Screen.ReferenceWidth;
    public int PixelHeight { get; init; } = Screen.ReferenceHeight;
}

/// <summary>One launch of the game, and the order of its frame. A process runs one at a time.</summary>
public sealed class GameLoop : IDisposable
{
    readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    bool _disposed;

    /// <summary>Starts with an empty scene and all static state reset.</summary>
    public GameLoop(LaunchOptions options)
    {
        Statics.Reset();
        SynchronizationContext.SetSynchronizationContext(MainLoop.Context);
        Log.Written += options.Log;
        Application.Platform = options.Platform;
        Time.Calendar = options.Calendar;
        Rng.Seed(options.Seed);
        Screen.Resize(options.PixelWidth, options.PixelHeight);
        DataFolder.Root = options.DataFolder;
        try
        {
            DataFolder.Recover();
        }
        catch (StartupException)
        {
            SynchronizationContext.SetSynchronizationContext(_outerContext);
            throw;
        }
        Preferences.Load();
    }

    /// <param name="elapsed">Seconds since the last frame.</param>
    public void Frame(double elapsed)
    {
        bool suspended = Suspension.IsActive;
        Time.BeginFrame(elapsed, suspended);
        Input.BeginFrame();
        PointerRouter.Route();

        if (suspended)
            Scene.Update(within: Suspension.Foreground?.Transform);
        else
            Simulate();

        Scene.FreeDestroyed();
        Layout.ArrangeAll();
        Preferences.SaveIfDue();
        DataFolder.SaveHeldBackIfDue();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Application.RaiseQuitting();
        Preferences.Save();
        DataFolder.SaveHeldBack();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    static void Simulate()
    {
        while (Time.NextFixedStep())
        {
            Physics.BeginStep();
            Scene.FixedUpdate();
            Physics.Step();
            Routines.Run(RoutinePhase.FixedStep);
        }
        Physics.Interpolate();

        Scene.Update();
        Routines.Run(RoutinePhase.Update);
        Tweens.Update();
        MainLoop.Context.Run();
        Scene.LateUpdate();
        Routines.Run(RoutinePhase.EndOfFrame);
    }
}
