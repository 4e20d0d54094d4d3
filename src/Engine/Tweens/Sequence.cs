namespace Rumblock.Engine;

/// <summary>Tweens on one timeline, played once on the sequence's clock: <c>Tween.Sequence(card).Then(grow).Pause(1).Then(shrink).Unscaled()</c>.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float Start, Tween Step)> _steps = [];
    float _lastStart;

    internal Sequence(object? target) : base(target, 0) => Ease(Engine.Ease.Linear);

    /// <summary>Plays the tween after everything so far.</summary>
    public Sequence Then(Tween step) => Insert(_lastStart = Duration, step);

    public Sequence Then(Action callback) => Then(DelayedCall(0, callback));

    /// <summary>Plays the tween together with the last one.</summary>
    public Sequence And(Tween step) => Insert(_lastStart, step);

    public Sequence Pause(float seconds)
    {
        _lastStart = Duration += seconds;
        return this;
    }

    private protected override void Apply(float progress)
    {
        // At the end every step must finish, whatever rounding did to the sum of their lengths.
        double now = progress >= 1 ? double.MaxValue : progress * Duration;
        foreach (var (start, step) in _steps)
        {
            if (IsActive && now >= start)
                step.Seek(now - start);
        }
    }

    Sequence Insert(float start, Tween step)
    {
        step.IsNested = true;
        _steps.Add((start, step));
        Duration = MathF.Max(Duration, start + step.TotalDuration);
        return this;
    }
}
