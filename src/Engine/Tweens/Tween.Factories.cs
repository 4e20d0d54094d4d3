namespace Rumblock.Engine;

// Tweens of plain values. Transforms and fades have their own, as extensions.
public abstract partial class Tween
{
    /// <summary>Calls back after that much time; 0 means in the next tween update.</summary>
    public static Tween DelayedCall(float seconds, Action callback, bool unscaled = true) =>
        Value(0f, 1f, seconds, static _ => { }).Unscaled(unscaled).OnComplete(callback);

    public static Tween Value(float from, float to, float duration, Action<float> apply) =>
        Of(null, duration, () => from, (start, t) => apply(float.Lerp(start, to, t)));

    /// <summary>Counts in whole numbers, and calls back only when the number changes.</summary>
    public static Tween Count(long from, long to, float duration, Action<long> apply)
    {
        long? last = null;
        return Of(null, duration, () => from, (start, t) =>
        {
            long value = (long)Math.Round(double.Lerp(start, to, t));
            if (value == last)
                return;
            last = value;
            apply(value);
        });
    }

    /// <summary>The general form.</summary>
    /// <param name="readStart">Called once, when the tween begins.</param>
    /// <param name="apply">Gets the start value and the eased progress.</param>
    public static Tween Of<T>(object? target, float duration, Func<T> readStart, Action<T, float> apply) =>
        Tweens.Run(new FromStart<T>(target, duration, readStart, apply));

    /// <summary>An empty timeline, to be filled in the same frame.</summary>
    public static Sequence Sequence(object? target = null) => Tweens.Run(new Sequence(target));

    sealed class FromStart<T>(object? target, float duration, Func<T> readStart, Action<T, float> apply) : Tween(target, duration)
    {
        T _start = default!;

        private protected override void Begin() => _start = readStart();

        private protected override void Apply(float progress) => apply(_start, progress);
    }
}
