/*
 * Tweens the alpha of whatever implements the interface.
 */
namespace Rumblock.Engine;

public interface IFadeable
{
    float Alpha { get; set; }
}

public static class Fades
{
    /// <summary>
    /// Starts from the alpha found once any delay has passed.
    /// </summary>
    public static Tween FadeTo(this IFadeable target, float alpha, float duration) =>
        Tween.Of(target, duration, () => target.Alpha, (start, t) => target.Alpha = float.Lerp(start, alpha, t));
}
