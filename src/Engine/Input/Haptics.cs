/*
 * Turns a named pattern into rumble calls on the platform: one pulse, or for a refusal two ticks
 * chained through tweens.
 */
namespace Rumblock.Engine;

public enum HapticPattern { Plain, Selection, LightImpact, Refusal }

/// <summary>Rumbles the gamepad, where there is one.</summary>
public static class Haptics
{
    /// <summary>
    /// Counted in seconds from the start of the first 0.04 tick, so about 0.05 of stillness
    /// separates the two.
    /// </summary>
    const float RefusalGap = 0.09f;

    public static void Pulse(float seconds, float strength = 0.6f) => Application.Platform.Rumble(strength, seconds);

    public static void Play(HapticPattern pattern)
    {
        switch (pattern)
        {
            case HapticPattern.Plain: Pulse(0.25f); break;
            case HapticPattern.Selection: Pulse(0.02f, 0.3f); break;
            case HapticPattern.LightImpact: Pulse(0.04f, 0.4f); break;
            case HapticPattern.Refusal: Tween.DelayedCall(0, Tick).OnComplete(() => Tween.DelayedCall(RefusalGap, Tick)); break;
        }
    }

    static void Tick() => Pulse(0.04f);
}
