/*
 * Moves the rig with the player and sets the camera's local pose from a preset Orientation, scaled
 * by _zoomScale. SetOrientation starts Transit, which eases to the new preset and finishes through
 * Initiation. OnLateUpdate follows the player and refreshes the zoom, but leaves the camera's
 * local position alone while a transition runs, so the two don't compete for it.
 */
namespace Game;

/// <summary>The main camera's rig. It follows the player over the ground, and holds the camera at a preset that pulls back as the player grows.</summary>
public sealed class CameraController : Component
{
    const float ZoomSpeed = 2;
    const float TurnShare = 0.1f;

    internal Camera _camera = null!;
    internal CameraShake _cameraShake = null!;
    internal float _speedFollowing = 1;

    float _zoomScale = 1;
    Orientation? _currentOrientation;
    Routine? _transition;

    public float StartFOV { get; set; }

    /// <summary>
    /// Sizes up to 5 give 1, so the camera never comes closer than the preset; size 10 gives about
    /// 1.62.
    /// </summary>
    public static float ZoomFor(float size) => MathF.Max(MathF.Pow(size * 0.2f, 0.7f), 1);

    /// <summary>Jumps to the preset.</summary>
    public void Initiation(Orientation orientation)
    {
        _transition?.Stop();
        _currentOrientation = orientation;
        (_camera.Transform.LocalPosition, _camera.Transform.LocalEulerAngles) = (orientation.Position * _zoomScale, orientation.Rotation);
    }

    public void SetOrientation(OrientationType orientationType, Action? callback = null)
    {
        // Two transitions would both write the camera's pose, so the earlier one is stopped first.
        // The callback runs only at the end of Transit.
        _transition?.Stop();
        _currentOrientation = orientationType switch
        {
            OrientationType.SkinShop => App.CameraSettings.SkinShopOrientation,
            OrientationType.Win => App.CameraSettings.WinOrientation,
            OrientationType.GamePlay => App.CameraSettings.GamePlayOrientation,
            _ => App.CameraSettings.DefaultOrientation,
        };
        _transition = StartRoutine(Transit(_currentOrientation, callback));
    }

    public void Shake() => _cameraShake.Shake();

    public void Shake(float shakeDecayStart, float shakeIntensityStart) => _cameraShake.Shake(shakeDecayStart, shakeIntensityStart);

    /// <summary>Eases towards the player while the game runs, and jumps there otherwise.</summary>
    internal static void Follow(Transform follower, float height, float speed) => follower.Position = Vector3.Lerp(
        follower.Position, Controllers.Player.Transform.Position.WithY(height), Controllers.Game.IsGameStarted ? Maths.Clamp01(speed * Time.Delta) : 1);

    protected override void OnLateUpdate()
    {
        var player = Controllers.Player;
        if (!player.Exists())
            return;
        Follow(Transform, 0, _speedFollowing);
        // With RotateFollow the rig turns at a tenth of the following speed; otherwise it is held
        // unrotated.
        Transform.Rotation = _currentOrientation is { RotateFollow: true }
            ? Quaternion.Lerp(Transform.Rotation, player.Transform.Rotation, _speedFollowing * TurnShare * Time.Delta)
            : Quaternion.Identity;

        // With no count there is no size to zoom by, so the last zoom stays.
        if (player.CurrentCount <= 0)
            return;
        // Updated during a transition too, because Transit reads it each frame and so heads for
        // the current zoom.
        _zoomScale = ZoomFor(player.MaxSize * player.CurrentSpeedAdd);
        if (_transition is not { IsRunning: true } && _currentOrientation != null)
            _camera.Transform.LocalPosition = Vector3.Lerp(_camera.Transform.LocalPosition, _currentOrientation.Position * _zoomScale, Maths.Clamp01(ZoomSpeed * Time.Delta));
    }

    IEnumerator<Wait> Transit(Orientation to, Action? callback)
    {
        var camera = _camera.Transform;
        // The starting pose is taken once, so that the easing runs from a fixed point.
        var (position, rotation) = (camera.LocalPosition, camera.LocalRotation);
        // Unscaled time keeps the transition going when game time is slowed or stopped. A
        // TransitionTime of 0 ends the loop after one frame.
        for (float t = 0; t < 1; t += Time.UnscaledDelta / to.TransitionTime)
        {
            camera.LocalPosition = Vector3.Lerp(position, to.Position * _zoomScale, Maths.SmoothStep(t));
            camera.LocalRotation = Quaternion.Lerp(rotation, Quaternion.Euler(to.Rotation), Maths.SmoothStep(t));
            yield return Wait.NextFrame;
        }
        // The loop ends without showing t = 1, so this puts the camera exactly on the preset
        // before the callback.
        Initiation(to);
        callback?.Invoke();
    }
}
