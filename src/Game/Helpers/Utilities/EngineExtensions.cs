/*
 * Builds routines that drive a scale or an alpha from a curve or run an action after a delay, and
 * wraps an action so that a signal calls it once. Bounce and Fade only return their routine; the
 * caller has to start it.
 */
namespace EngineHelpers;

/// <summary>Small routines and a one-time listener.</summary>
public static class EngineExtensions
{
    /// <summary>A routine that plays the curve as the transform's scale.</summary>
    public static IEnumerator<Wait> Bounce(this Transform transform, AnimationCurve curve) => Play(curve, scale => transform.LocalScale = new(scale));

    /// <summary>A routine that plays the curve as the graphic's alpha.</summary>
    public static IEnumerator<Wait> Fade(this Graphic graphic, AnimationCurve curve, float multiplier = 1)
    {
        // Read when Fade is called, not on the routine's first step. Later changes to red, green
        // or blue are overwritten while it plays.
        var color = graphic.Color;
        return Play(curve, alpha => graphic.Color = color with { A = alpha * multiplier });
    }

    public static Routine StartCoroutineWithDelay(this Component component, float delay, Action action) => component.StartRoutine(DelayCoroutine(delay, action));

    public static IEnumerator<Wait> DelayCoroutine(float delay, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    public static void AddListenerOnce(this Signal signal, Action action)
    {
        // The signal holds the wrapper, not the action itself.
        signal.AddListener(Once);

        void Once()
        {
            action();
            signal.RemoveListener(Once);
        }
    }

    static IEnumerator<Wait> Play(AnimationCurve curve, Action<float> apply)
    {
        for (float elapsed = 0; elapsed <= curve.LastKey.Time;)
        {
            apply(curve.Evaluate(elapsed));
            elapsed += Time.Delta;
            yield return Wait.NextFrame;
        }
        // Frames rarely land on the last key: with steps of 0.4 and an end at 1, the loop applies
        // 0, 0.4 and 0.8, and this sets the exact end value.
        apply(curve.LastKey.Value);
    }
}
