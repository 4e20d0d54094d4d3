/*
 * Gives static access to the camera, the runtime transform, the settings and the player's state.
 * Init must run before the rest is used: the settings shortcuts read through Settings on every
 * call, so until then they throw a null reference.
 */
namespace Game;

/// <summary>The camera, the settings and the player's state, from anywhere.</summary>
public static class App
{
    static App() => Statics.Register(typeof(App));

    public static Camera Camera { get; set; } = null!;
    public static Transform Runtime { get; set; } = null!;
    public static Settings Settings { get; set; } = null!;
    public static PlayerState PlayerState { get; set; } = null!;

    public static SystemSettings SystemSettings => Settings.System;
    public static VibrationSettings VibrationSettings => Settings.Vibrations;
    public static VisualSettings VisualSettings => Settings.Visual;
    public static LogicSettings LogicSettings => Settings.Logic;
    public static GameSettings GameSettings => Settings.Game;
    public static CameraSettings CameraSettings => Settings.Camera;
    public static ShootSettings ShootSettings => GameSettings.ShootSettings;

    public static void Init(Camera camera, Transform runtime, Settings settings, PlayerState playerState) =>
        (Camera, Runtime, Settings, PlayerState) = (camera, runtime, settings, playerState);

    /// <summary>
    /// Goes to the controller with a cooldown for each pattern, not to VibrationProvider, whose one
    /// cooldown covers all its types.
    /// </summary>
    public static void Vibrate(HapticPattern type) => VibrationsController.Vibrate(type);
}
