/*
 * Moves a prop along a cosine between two ends, turns it about an axis, or does both, each frame.
 * OnCreate records the starting pose, from which Move works out each position afresh, so rounding
 * never adds up there. Move alternates between a sweep and a rest, each with its own clock, and
 * flips _moveDirection when a rest ends. With a rigid body, movement goes through the body;
 * otherwise the transform is set directly.
 */
namespace Game;

/// <summary>A prop that swings between two ends with a rest at each, or turns, or both.</summary>
public sealed class MovingObstacle : Component
{
    internal bool isMoving, isRotating, _useRotationPeriod, _unscaledTime;
    internal bool randomStartPosition = true, randomStartRotation = true;
    internal float movePeriod = 1, rotateSpeed = 1, rotatePeriod = 1;
    internal float _forwardPause = 1, _backwardPause = 1, _startTime;
    internal Vector3 moveAmplitude, rotateAxis;
    internal bool _playSoundOnForward, _playSoundOnBack;
    internal AudioClip? _forwardSound, _backSound;
    internal AudioSource? _audioSource;

    RigidBody? _body;
    Vector3 _startPosition;
    Quaternion _startRotation;
    float _moveTime, _pauseTime, _rotateTime;
    int _moveDirection = 1;
    bool _paused;

    public void StopMoving()
    {
        isMoving = isRotating = false;
        (Transform.LocalPosition, Transform.LocalRotation) = (_startPosition, Quaternion.Identity);
    }

    protected override void OnCreate()
    {
        (_body, _startPosition, _startRotation) = (GetComponent<RigidBody>(), Transform.LocalPosition, Transform.LocalRotation);
        // The clocks start from the same offset, so props can be set out of step; a random start
        // then replaces the sweep's clock only.
        _moveTime = _pauseTime = _rotateTime = _startTime;
        if (randomStartPosition && isMoving)
            _moveTime = Rng.Range(0, movePeriod);
        if (randomStartRotation && isRotating)
            Transform.LocalRotation = Turned(_startRotation, Rng.Range(0f, 180));
    }

    protected override void OnUpdate()
    {
        float dt = _unscaledTime ? Time.UnscaledDelta : Time.Delta;
        if (isRotating)
            Rotate(dt);
        if (isMoving)
            Move(dt);
    }

    Quaternion Turned(Quaternion rotation, float degrees) => Quaternion.Normalize(Quaternion.AngleAxis(degrees, rotateAxis) * rotation);

    void Rotate(float dt)
    {
        if (_body != null)
        {
            _body.MoveRotation(Turned(Transform.Rotation, dt * rotateSpeed));
        }
        else if (_useRotationPeriod)
        {
            // Taking off one period keeps the remainder, so the turn doesn't jump: with period 2
            // and dt 0.1, 2.1 becomes 0.2, or 36 degrees.
            _rotateTime += dt - (_rotateTime > rotatePeriod ? rotatePeriod : 0);
            Transform.LocalRotation = Turned(_startRotation, _rotateTime * 360 / rotatePeriod);
        }
        else
        {
            Transform.LocalRotation = Turned(Transform.LocalRotation, dt * rotateSpeed);
        }
    }

    void Move(float dt)
    {
        // The cosine falls from 1 to -1 over movePeriod, so a sweep leads from start plus
        // amplitude to start minus amplitude. Flipping the sign while the clock returns to 0 keeps
        // the prop at the same end.
        var position = _startPosition + moveAmplitude * (_moveDirection * MathF.Cos(_moveTime * MathF.PI / movePeriod));
        if (_body != null)
            _body.MovePosition(position);
        else
            Transform.LocalPosition = position;

        bool forward = _moveDirection > 0;
        float pause = forward ? _forwardPause : _backwardPause;
        // Time beyond a limit is carried into the next phase, so the cycle keeps its length at any
        // frame rate: with movePeriod 1, a clock at 1.03 and dt 0.02, the rest starts at 0.05.
        if (_paused && _pauseTime > pause)
        {
            (_paused, _moveTime, _moveDirection) = (false, dt + _pauseTime - pause, -_moveDirection);
            if ((forward ? _playSoundOnForward : _playSoundOnBack) && (forward ? _forwardSound : _backSound) is { } sound)
                _audioSource?.PlayOneShot(sound);
        }
        else if (!_paused && _moveTime > movePeriod)
        {
            (_paused, _pauseTime) = (true, dt + _moveTime - movePeriod);
        }
        else
        {
            (_paused ? ref _pauseTime : ref _moveTime) += dt;
        }
    }
}
