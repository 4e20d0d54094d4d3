using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Rumblock.Engine;

/// <summary>
/// Runs the game without a window: a manual clock, a seed and a temporary data folder that lasts across
/// launches. An exception that escapes game code is thrown again from the call that ran the frame.
/// </summary>
public class HeadlessHost(int seed = 1) : IDisposable
{
    public const double FrameLength = 1 / 60.0;

    static readonly TimeSpan _backgroundPatience = TimeSpan.FromSeconds(10);

    readonly Queue<Exception> _unhandled = [];
    GameLoop? _loop;
    Action? _buildScene;
    int _launches;

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("rumblock-").FullName;
    public ManualCalendar Calendar { get; } = new();
    public HeadlessPlatform Platform { get; } = new();

    /// <summary>The size of the screen at the next launch.</summary>
    public (int Width, int Height) PixelSize { get; set; } = (Screen.ReferenceWidth, Screen.ReferenceHeight);

    /// <summary>Everything logged, over all launches.</summary>
    public List<LogEntry> Logged { get; } = [];

    public IEnumerable<string> Errors => Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    /// <summary>Raised after each frame, where a window would draw.</summary>
    public event Action? FrameEnded;

    /// <summary>A host whose game is already running, with an empty scene unless one is given.</summary>
    public static HeadlessHost Start(Action? buildScene = null, int seed = 1)
    {
        var host = new HeadlessHost(seed);
        host.Launch(buildScene);
        return host;
    }

    public void Launch(Action? buildScene = null)
    {
        Quit();
        _buildScene = buildScene;
        _loop = new(new(DataFolder, Platform, Calendar, seed + 7919 * _launches++, Record) { PixelWidth = PixelSize.Width, PixelHeight = PixelSize.Height });
        Engine.DataFolder.DiskFull = DiskFull;
        buildScene?.Invoke();
        ThrowUnhandled();
    }

    /// <summary>Quits, moves the calendar on (or back) and launches the same scene again.</summary>
    public void Relaunch(TimeSpan after = default)
    {
        Quit();
        Calendar.Advance(after);
        Launch(_buildScene);
    }

    /// <summary>
    /// The file layer takes that many more steps (a file written, renamed or deleted) and then none, as if the
    /// process were killed at that instant. The next launch has it working again.
    /// </summary>
    public void StopFilesAfter(int steps) => Engine.DataFolder.StepsBeforeStop = steps;

    /// <summary>Whether the file layer has refused a step since <see cref="StopFilesAfter"/>.</summary>
    public bool FilesStopped => Engine.DataFolder.Stopped;

    /// <summary>Every file written fails as on a full disk, in this launch and the next ones, until it is set back.</summary>
    public bool DiskFull
    {
        get;
        set => field = Engine.DataFolder.DiskFull = value;
    }

    public void Quit()
    {
        _loop?.Dispose();
        _loop = null;
    }

    public void Frame(double elapsed = FrameLength)
    {
        var loop = _loop ?? throw new InvalidOperationException("The game isn't running.");
        MainLoop.Context.AwaitBackground(_backgroundPatience);
        Calendar.Advance(TimeSpan.FromSeconds(elapsed));
        loop.Frame(elapsed);
        FrameEnded?.Invoke();
        ThrowUnhandled();
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Runs for that many seconds of the host's clock.</summary>
    public void Run(double seconds) => RunFrames((int)Math.Round(seconds / FrameLength));

    /// <exception cref="TimeoutException">The condition still fails after <paramref name="limit"/> seconds of the host's clock.</exception>
    public void RunUntil(Func<bool> condition, double limit = 30, [CallerArgumentExpression(nameof(condition))] string? description = null)
    {
        for (double spent = 0; !condition(); spent += FrameLength)
        {
            if (spent > limit)
                throw new TimeoutException($"Still false after {limit} s: {description}");
            Frame();
        }
    }

    /// <summary>Runs frames until the task ends, and throws what it threw.</summary>
    public void Await(Task task, double limit = 30)
    {
        RunUntil(() => task.IsCompleted, limit);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, double limit = 30)
    {
        Await((Task)task, limit);
        return task.Result;
    }

    public void Dispose()
    {
        Quit();
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        ThrowUnhandled();
    }

    void Record(LogEntry entry)
    {
        Logged.Add(entry);
        if (entry.Unhandled != null)
            _unhandled.Enqueue(entry.Unhandled);
    }

    void ThrowUnhandled()
    {
        if (!_unhandled.TryDequeue(out var first))
            return;
        _unhandled.Clear();
        ExceptionDispatchInfo.Throw(first);
    }
}
