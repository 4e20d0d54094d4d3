namespace Rumblock.Engine;

/// <summary>What a routine waits for: <c>yield return Wait.Seconds(2);</c> A timed wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, double deadline = 0, object? subject = null) => (Kind, Deadline, Subject) = (kind, deadline, subject);

    public static Wait NextFrame => default;
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);
    public static Wait FixedStep => new(WaitKind.FixedStep);

    internal WaitKind Kind { get; }
    internal object? Subject { get; }
    double Deadline { get; }

    internal bool IsOver => Kind switch
    {
        WaitKind.Scaled => Time.ExactScaled >= Deadline,
        WaitKind.Real => Time.Real >= Deadline,
        WaitKind.Condition => ((Func<bool>)Subject!)(),
        _ => true,
    };

    public static Wait Seconds(float scaled) => new(WaitKind.Scaled, Time.ExactScaled + scaled);

    public static Wait RealSeconds(float seconds) => new(WaitKind.Real, Time.Real + seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Waits for a routine that runs by itself.</summary>
    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    /// <summary>Runs the steps as part of the waiting routine, starting at once.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, subject: steps);
}

enum WaitKind { NextFrame, Scaled, Real, Condition, Nested, FixedStep, EndOfFrame }
