using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Rumblock.Engine;

/// <summary>Lets physics move an object. Writing its transform teleports it; between steps the transform is interpolated.</summary>
public sealed class RigidBody : Component
{
    const float SmallestMass = 0.0001f;
    const float LargestMass = 1e12f;
    const float FastestSpeed = 10_000;

    Jitter2.Dynamics.RigidBody? _body;
    Vector3 _halfSize = new(0.5f);
    Vector3 _force;
    Pose _previous, _current, _shown;
    bool _sweeping;

    public float Mass
    {
        get;
        set
        {
            field = value > SmallestMass ? MathF.Min(value, LargestMass) : SmallestMass;
            ApplyMass();
        }
    } = 1;

    /// <summary>A kinematic body follows its transform, and nothing pushes it.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled)
                ApplyMotionType();
        }
    }

    /// <summary>Physics never turns it: its rotation is the transform's.</summary>
    public bool FreezesRotation { get; init; }

    /// <summary>Neither gravity nor the ground acts on it. Set it before the body is enabled.</summary>
    public bool IsWeightless { get; set; }

    public float Friction { get; init; } = 0.5f;
    public float Bounciness { get; init; }

    /// <summary>The share of its speed that it loses in a second.</summary>
    public float Drag { get; init; } = 0.1f;

    /// <summary>In the object's axes, unscaled.</summary>
    public Vector3 CenterOfMass { get; init; }

    public Vector3 Velocity
    {
        get => IsSimulated ? Body.Velocity : default(Vector3);
        set
        {
            if (IsSimulated && value.AllFinite)
                Body.Velocity = value.ClampLength(FastestSpeed);
        }
    }

    public Vector3 AngularVelocity
    {
        get => IsSimulated ? Body.AngularVelocity : default(Vector3);
        set
        {
            if (IsSimulated && value.AllFinite)
                Body.AngularVelocity = value;
        }
    }

    internal Jitter2.Dynamics.RigidBody Body => _body ??= Physics.CreateBody(this);
    internal bool HasListener { get; private set; }

    bool IsSimulated => IsActiveAndEnabled && !IsKinematic;
    Pose TransformPose => new(Transform.Position, Transform.Rotation);

    /// <summary>Acts over the next physics step.</summary>
    public void AddForce(Vector3 force) => _force += force;

    /// <summary>A force over the next step, away from the centre, that fades linearly to nothing at the radius.</summary>
    public void AddExplosionForce(float force, Vector3 center, float radius)
    {
        var away = Transform.Position - center;
        AddForce(away.Normalized * (force * Maths.Clamp01(1 - away.Length() / radius)));
    }

    /// <summary>Unlike a teleport, this lets a kinematic body push what is in its way.</summary>
    public void MovePosition(Vector3 position) => (Transform.Position, _sweeping) = (position, IsKinematic);

    public void MoveRotation(Quaternion rotation) => (Transform.Rotation, _sweeping) = (rotation, IsKinematic);

    internal Vector3 ToBodySpace(Vector3 world) => Quaternion.Conjugate(Transform.Rotation).Rotate(world - Transform.Position) - CenterOfMass;

    /// <summary>Takes its inertia from a solid shape that was added or resized.</summary>
    internal void Fit(ColliderShape shape)
    {
        _halfSize = shape.HalfSize;
        ApplyMass();
        Body.SetActivationState(true);
    }

    /// <summary>Takes over whatever game code wrote to the transform.</summary>
    internal void Sync()
    {
        var pose = TransformPose;
        if (_sweeping || pose == _shown || !pose.Position.AllFinite)
            return;
        if (pose.Position != _shown.Position)
            _previous.Position = _current.Position = pose.Position;
        if (pose.Rotation != _shown.Rotation)
            _previous.Rotation = _current.Rotation = pose.Rotation;
        _shown = pose;
        (Body.Position, Body.Orientation) = (CenterAt(_current), _current.Rotation);
    }

    internal void BeforeSolve()
    {
        if (IsKinematic)
            Sweep();
        else if (_force != default)
            Velocity += _force / Mass * Time.FixedDelta;
        _force = default;
    }

    internal void AfterSolve()
    {
        if (IsKinematic)
            return;
        Quaternion rotation = FreezesRotation ? _current.Rotation : Body.Orientation;
        (_previous, _current) = (_current, new((Vector3)Body.Position - rotation.Rotate(CenterOfMass), rotation));
        Show(1);
    }

    /// <param name="fraction">0 is the pose before the last step, 1 the pose after it.</param>
    internal void Show(float fraction)
    {
        if (IsKinematic || (_previous == _current && _shown == _current))
            return;
        Transform.Position = Vector3.Lerp(_previous.Position, _current.Position, fraction);
        if (!FreezesRotation)
            Transform.Rotation = Quaternion.Lerp(_previous.Rotation, _current.Rotation, fraction);
        _shown = TransformPose;
    }

    protected override void OnEnable()
    {
        (Body.Friction, Body.Restitution, Body.Damping) = (Friction, Bounciness, (Drag * Time.FixedDelta, Drag * Time.FixedDelta));
        Body.AffectedByGravity = !IsWeightless;
        Body.AllowedMotion = FreezesRotation ? MotionAxes.Linear : MotionAxes.All;
        (HasListener, _force, _sweeping) = (GetComponent<IContactListener>() != null, default, false);
        _previous = _current = _shown = TransformPose;
        (Body.Position, Body.Orientation) = (CenterAt(_current), _current.Rotation);
        ApplyMass();
        ApplyMotionType();
        Physics.Bodies.Add(this);
    }

    protected override void OnDisable()
    {
        Body.MotionType = MotionType.Static;
        Physics.Bodies.Remove(this);
    }

    protected override void OnDestroy()
    {
        if (_body != null)
            Physics.World.Remove(_body);
    }

    Vector3 CenterAt(Pose pose) => pose.Position + pose.Rotation.Rotate(CenterOfMass);

    void ApplyMotionType()
    {
        var wanted = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Body.MotionType != wanted)
            (Body.MotionType, Body.Velocity, Body.AngularVelocity) = (wanted, default, default);
    }

    void ApplyMass()
    {
        var squares = _halfSize * _halfSize;
        var inverse = new Vector3(3 / Mass) / new Vector3(squares.Y + squares.Z, squares.X + squares.Z, squares.X + squares.Y);
        _body?.SetMassInertia(new JSymmetricMatrix { M11 = inverse.X, M22 = inverse.Y, M33 = inverse.Z }, 1 / Mass, setAsInverse: true);
    }

    // Gives the body the speeds that bring it to its transform within one step.
    void Sweep()
    {
        (Body.Velocity, Body.AngularVelocity) = (default, default);
        if (!_sweeping)
            return;
        _previous = _current = _shown = TransformPose;
        var turn = _current.Rotation * Quaternion.Conjugate(Body.Orientation);
        Body.Velocity = (CenterAt(_current) - (Vector3)Body.Position) / Time.FixedDelta;
        Body.AngularVelocity = new Vector3(turn.X, turn.Y, turn.Z) * (MathF.CopySign(2, turn.W) / Time.FixedDelta);
        _sweeping = false;
    }

    record struct Pose(Vector3 Position, Quaternion Rotation);
}
