namespace Rumblock.Engine;

/// <summary>The game's clocks, in seconds. All of them come from the host.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>A longer stall counts as this much: the game doesn't catch up.</summary>
    const double LongestFrame = 0.1;

    static double _unstepped;
    static float _frameDelta;

    static Time() => Statics.Register(typeof(Time), () => (Scale, Calendar) = (1, TimeProvider.System));

    /// <summary>How fast scaled time runs; 0 stops it. A change counts from the next frame.</summary>
    public static float Scale { get; set => field = MathF.Max(value, 0); }

    /// <summary>The scaled length of this frame, or of the physics step while one runs.</summary>
    public static float Delta => InFixedStep ? FixedDelta : _frameDelta;

    public static float UnscaledDelta { get; private set; }

    /// <summary>The length of this frame, stalls included.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>Scaled time since launch; while a physics step runs, that step's own time.</summary>
    public static float Now => (float)(InFixedStep ? ExactScaled - _unstepped : ExactScaled);

    public static float Unscaled => (float)ExactUnscaled;

    /// <summary>Steady time since launch, stalls included.</summary>
    public static double Real { get; private set; }

    public static int FrameCount { get; private set; }
    public static bool InFixedStep { get; private set; }

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    public static float StepFraction => (float)(_unstepped / FixedDelta);

    /// <summary>The device's calendar, which the player can set forwards and back.</summary>
    public static DateTime UtcNow => Calendar.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Calendar.GetLocalNow().DateTime;
    public static TimeZoneInfo Zone => Calendar.LocalTimeZone;
    public static long UnixSeconds => Calendar.GetUtcNow().ToUnixTimeSeconds();

    internal static TimeProvider Calendar { get; set; } = null!;
    internal static double ExactScaled { get; private set; }
    static double ExactUnscaled { get; set; }

    /// <param name="suspended">The frame has a length, but only the calendar moves on.</param>
    internal static void BeginFrame(double elapsed, bool suspended)
    {
        double unscaled = Math.Min(elapsed, LongestFrame), scaled = suspended ? 0 : unscaled * Scale;
        FrameCount++;
        (RealDelta, UnscaledDelta, _frameDelta) = ((float)elapsed, (float)unscaled, (float)scaled);
        if (suspended)
            return;
        Real += elapsed;
        ExactUnscaled += unscaled;
        ExactScaled += scaled;
        _unstepped += scaled;
    }

    /// <summary>Enters the next physics step of this frame, or leaves the last.</summary>
    internal static bool NextFixedStep()
    {
        InFixedStep = _unstepped >= FixedDelta;
        if (InFixedStep)
            _unstepped -= FixedDelta;
        return InFixedStep;
    }
}
