namespace Rumblock.Engine;

/// <summary>What the last frame cost, as the window measured it. Both stay zero without one.</summary>
public static class FrameTimings
{
    static FrameTimings() => Statics.Register(typeof(FrameTimings));

    /// <summary>Input, hooks and physics.</summary>
    public static TimeSpan Loop { get; set; }

    /// <summary>Drawing and showing the picture.</summary>
    public static TimeSpan Draw { get; set; }
}
