namespace Rumblock.Engine;

/// <summary>
/// Holds the game still under something that covers it, as a phone suspends an app. Scaled, unscaled and
/// real time stop, and with them physics, routines, tweens and tasks. Only the foreground's components
/// get updates, with <see cref="Time.UnscaledDelta"/> as the frame's length.
/// </summary>
public static class Suspension
{
    static Suspension() => Statics.Register(typeof(Suspension));

    public static bool IsActive => Foreground.Exists();

    internal static SceneObject? Foreground { get; private set; }

    /// <summary>From the next frame until <see cref="End"/> or until the foreground is destroyed.</summary>
    public static void Begin(SceneObject foreground) => Foreground = foreground;

    public static void End() => Foreground = null;
}
