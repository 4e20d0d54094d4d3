namespace Rumblock.Engine;

/// <summary>Tweens on one timeline, played once on the sequence's clock: <c>Tween.Sequence(card).Then(grow).Pause(1).Then(shrink).Unscaled()</c>.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float Start, Tween Step)> _steps = [];

    internal Sequence(object? target) : base(target, 0) => Ease(Engine.Ease.Linear);

    /// <summary>Plays the tween after everything so far.</summary>
    public Sequence Then(Tween step)
    {
        step.IsNested = true;
        _steps.Add((Duration, step));
        Duration += step.TotalDuration;
        return this;
    }

    public Sequence Then(Action callback) => Then(DelayedCall(0, callback));

    public Sequence Pause(float seconds)
    {
        Duration += seconds;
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
}
