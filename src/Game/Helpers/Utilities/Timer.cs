namespace EngineHelpers;

public enum TimerState { Disabled, Running, Elapsed, Paused }

/// <summary>A countdown that its owner advances, by the clock of its choice.</summary>
public sealed class Timer
{
    double _realTimeStarted;

    public TimerState State { get; private set; }
    public float Duration { get; private set; }
    public float TimeSpent { get; private set; }

    /// <summary>A note for the owner: the clock is chosen by the update that it calls.</summary>
    public bool IsRealTime { get; private set; }

    public bool Elapsed => State == TimerState.Elapsed;
    public float Progress => State == TimerState.Disabled || Duration == 0 ? 1 : Maths.Clamp01(TimeSpent / Duration);

    public void Start(float duration, bool realTime = false) =>
        (Duration, TimeSpent, State, IsRealTime, _realTimeStarted) = (duration, 0, TimerState.Running, realTime, Time.Real);

    public void Stop() => State = TimerState.Disabled;

    public void Pause() => State = State is TimerState.Running or TimerState.Elapsed ? TimerState.Paused : State;

    public void Unpause() => State = State == TimerState.Paused ? TimerState.Running : State;

    public void AddTime(float duration) => Duration += duration;

    public void Update() => AdvanceTo(TimeSpent + Time.Delta);

    public void UpdateUnscaled() => AdvanceTo(TimeSpent + Time.UnscaledDelta);

    public void FixedStepUpdate() => AdvanceTo(TimeSpent + Time.FixedDelta);

    public void FixedStepUpdateUnscaled() => AdvanceTo(TimeSpent + (Time.Scale > 0 ? Time.FixedDelta / Time.Scale : Time.FixedDelta));

    /// <summary>Counts all the time since the start, pauses included.</summary>
    public void UpdateRealTime() => AdvanceTo((float)(Time.Real - _realTimeStarted));

    void AdvanceTo(float spent)
    {
        if (State != TimerState.Running)
            return;
        TimeSpent = spent;
        if (TimeSpent > Duration)
            State = TimerState.Elapsed;
    }
}
