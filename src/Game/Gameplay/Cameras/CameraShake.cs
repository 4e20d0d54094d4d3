/*
 * Shake stores the resting local pose and an intensity; each update then writes a random offset
 * from that stored pose, not from the last frame's, and lowers the intensity until the pose is
 * restored.
 */
namespace Game;

/// <summary>Shakes its object for a few frames and puts it back.</summary>
public sealed class CameraShake : Component
{
    const float TurnShare = 0.2f;

    internal float _shakeDecayStart = 0.002f, _shakeIntensityStart = 0.03f;

    float _shakeDecay, _shakeIntensity;
    (Vector3 Position, Quaternion Rotation)? _origin;

    public void Shake() => Shake(_shakeDecayStart, _shakeIntensityStart);

    /// <param name="decay">What the intensity loses each frame.</param>
    public void Shake(float decay, float intensity)
    {
        // A shake that is still running keeps its pose, so a second call can't take a displaced
        // one for the resting one.
        _origin ??= (Transform.LocalPosition, Transform.LocalRotation);
        (_shakeDecay, _shakeIntensity) = (decay, intensity);
    }

    protected override void OnUpdate()
    {
        if (_origin is not var (position, rotation))
            return;
        if (_shakeIntensity <= 0)
        {
            (Transform.LocalPosition, Transform.LocalRotation, _origin) = (position, rotation, null);
            return;
        }
        Transform.LocalPosition = position + Rng.InsideUnitSphere * _shakeIntensity;
        Transform.LocalRotation = rotation + new Quaternion(Jolt(), Jolt(), Jolt(), Jolt());
        // Lost per frame, not per second: 0.03 at 0.002 lasts about 15 frames.
        _shakeIntensity -= _shakeDecay;
    }

    float Jolt() => Rng.Range(-_shakeIntensity, _shakeIntensity) * TurnShare;
}
