using System.Diagnostics;
using static SDL.SDL3;

namespace Rumblock.Desktop;

/// <summary>Holds the game to its frame rate on any monitor.</summary>
sealed class FramePacer
{
    readonly Stopwatch _clock = Stopwatch.StartNew();
    double _lastFrame, _due;

    /// <summary>Sleeps until the next frame is due, and gives the seconds since the last.</summary>
    public double WaitForFrame()
    {
        double period = Application.TargetFrameRate > 0 ? 1.0 / Application.TargetFrameRate : 0;
        double now = _clock.Elapsed.TotalSeconds;
        _due = Math.Max(_due + period, now - period / 2);
        if (_due > now)
            SDL_DelayPrecise((ulong)((_due - now) * 1e9));

        now = _clock.Elapsed.TotalSeconds;
        (double elapsed, _lastFrame) = (now - _lastFrame, now);
        return elapsed;
    }
}
