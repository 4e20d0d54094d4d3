/*
 * Rescales, blends, limits and compares numbers and colours by pure calculation, with no state
 * kept between calls.
 */
namespace EngineHelpers;

/// <summary>Small tools for numbers, geometry, texts and the scene.</summary>
public static partial class Utils
{
    /// <summary>
    /// Not clamped: in the range 10 to 20, 15 gives 0.5 but 25 gives 1.5. The bounds must differ,
    /// as their difference is the divisor.
    /// </summary>
    public static float Normalize(float value, float min, float max) => (value - min) / (max - min);

    public static double Normalize(double value, double min, double max) => (value - min) / (max - min);

    public static float Denormalize(float normalized, float min, float max) => (max - min) * normalized + min;

    public static double Denormalize(double normalized, double min, double max) => (max - min) * normalized + min;

    /// <summary>Carries a value from one range into another, which it never leaves.</summary>
    public static float Remap(float value, float start, float end, float needStart, float needEnd) => Maths.Lerp(needStart, needEnd, Maths.InverseLerp(start, end, value));

    /// <summary>
    /// Weights both ends, so t = 1 gives exactly b for finite values; a t outside 0 to 1 runs past
    /// the ends.
    /// </summary>
    public static double LerpDouble(double a, double b, float t) => t * b + (1 - t) * a;

    public static T Clamp<T>(T val, T min, T max) where T : IComparable<T> => val.CompareTo(min) < 0 ? min : val.CompareTo(max) > 0 ? max : val;

    /// <summary>
    /// Strict: a difference equal to epsilon counts as unequal, so an epsilon of 0 matches nothing.
    /// </summary>
    public static bool CompareFloat(float a, float b, float epsilon) => MathF.Abs(a - b) < epsilon;

    public static bool CompareColors(Color a, Color b, bool ignoreAlpha, float epsilon = 0.001f) =>
        CompareFloat(a.R, b.R, epsilon) && CompareFloat(a.G, b.G, epsilon) && CompareFloat(a.B, b.B, epsilon) && (ignoreAlpha || CompareFloat(a.A, b.A, epsilon));
}
