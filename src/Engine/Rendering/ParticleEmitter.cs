/*
 * Keeps a capped list of particles for one emitter. Begin sets the burst as a debt, OnLateUpdate
 * ages and moves the living, then adds what rate and travelled distance owe and spawns the whole
 * part of it. Submit derives size, turn and fade from each particle's age, so none of these is
 * stored per frame. Without a sprite the particles are cubes, otherwise quads.
 */
using System.Runtime.InteropServices;

namespace Rumblock.Engine;

/// <summary>Emits, moves and draws particles in scaled time. One that emits by distance is a trail.</summary>
public sealed class ParticleEmitter : Renderer
{
    /// <summary>
    /// At the cap, Spawn drops new particles silently, and their debt still counts as paid.
    /// </summary>
    const int MostParticles = 400;

    readonly ParticleStyle _style;
    readonly List<Particle> _particles = [];
    Vector3 _lastPosition;
    /// <summary>
    /// Particles due but not yet spawned. The fraction carries over: at 0.5 a frame, one appears
    /// every second frame.
    /// </summary>
    float _owed;

    public ParticleEmitter(ParticleStyle style) =>
        (_style, SharedMaterial) = (style, new(Color.White, style.Sprite == null ? Shader.Standard : Shader.Transparent));

    public bool PlaysOnEnable { get; init; } = true;
    public bool IsPlaying { get; private set; }
    public float LifetimeMultiplier { get; set; } = 1;
    public int ParticleCount => _particles.Count;

    /// <summary>Starts or stops this emitter and those below it. Living particles live on.</summary>
    public void SetPlaying(bool playing)
    {
        using var emitters = ScratchList<ParticleEmitter>.Rent();
        SceneObject.GetComponentsInChildren(emitters.Items);
        foreach (var emitter in emitters.Items)
        {
            // Begin on an emitter that already plays owes its burst afresh and discards the
            // fraction left over.
            if (playing)
                emitter.Begin();
            else
                emitter.IsPlaying = false;
        }
    }

    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
            Spawn(Transform.Position);
    }

    internal override void Submit(View view)
    {
        if (_particles.Count == 0)
            return;
        SharedMaterial.Texture = _style.Sprite?.Texture;
        // Particles of a following emitter are stored relative to it, the others in world space.
        var origin = _style.Follows ? Transform.Position : default;
        var facing = _style.Flat ? Quaternion.Euler(90, 0, 0) : view.CameraRotation;
        foreach (var particle in CollectionsMarshal.AsSpan(_particles))
        {
            // The added 1 gives each particle a turn of its own from birth, when its age is still
            // 0.
            float life = particle.Age / particle.Lifetime, angle = particle.Spin * (particle.Age + 1);
            bool isCube = _style.Sprite == null;
            var rotation = isCube ? Quaternion.CreateFromYawPitchRoll(angle, angle * 0.7f, 0) : facing * Quaternion.CreateFromAxisAngle(Vector3.Forward, angle);
            // Growth is fast at first, shrinking slow at first: with EndSize 0, half a life leaves
            // 0.75 of the size.
            float size = particle.Size * float.Lerp(1, _style.EndSize, _style.EndSize > 1 ? Ease.OutCubic.At(life) : life * life);
            var placement = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation);
            placement.Translation = origin + particle.Position;
            // Sprites stay at full alpha for the first half of their life, then fade: at 0.75 the
            // factor is 0.5.
            var color = isCube ? particle.Color : particle.Color with { A = particle.Color.A * MathF.Min(1, 2 - 2 * life) };
            view.Add(isCube ? Meshes.Cube : Meshes.Quad, SharedMaterial, placement, color, castsShadow: false);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        IsPlaying = false;
        if (PlaysOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _particles.Clear();
    }

    protected override void OnLateUpdate()
    {
        float dt = Time.Delta;
        // Goes backwards because a dead particle is overwritten by the last one, which has then
        // already been moved this frame.
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            ref var particle = ref CollectionsMarshal.AsSpan(_particles)[i];
            // Without the floor at 0, strong drag over a long frame would reverse the velocity.
            particle.Velocity = particle.Velocity * MathF.Max(1 - _style.Drag * dt, 0) + Vector3.Down * (particle.Gravity * dt);
            particle.Position += particle.Velocity * dt;
            if ((particle.Age += dt) < particle.Lifetime)
                continue;
            particle = _particles[^1];
            _particles.RemoveAt(_particles.Count - 1);
        }
        if (IsPlaying)
            EmitOwed(dt);
    }

    // The burst is owed rather than emitted, so that whoever made the emitter can still place and scale it.
    void Begin() => (IsPlaying, _owed, _lastPosition) = (true, _style.Burst, Transform.Position);

    void EmitOwed(float dt)
    {
        const float LongestStride = 2;
        var position = Transform.Position;
        float scale = Transform.WorldScale.X, stride = scale > 0 ? Vector3.Distance(position, _lastPosition) / scale : 0;
        // A stride over the limit counts as a teleport and leaves no trail. The negated comparison
        // also catches NaN.
        if (!(stride <= LongestStride) || _style.RatePerDistance == 0)
            (_lastPosition, stride) = (position, 0);
        _owed += _style.Rate * dt + _style.RatePerDistance * stride;
        // The count is fixed before _owed shrinks: 2.6 spawns two and keeps 0.6. They spread from
        // the present position back towards the last one, here at 0 and 0.5 of the way.
        for (int i = 0, count = (int)_owed; i < count; i++, _owed--)
            Spawn(Vector3.Lerp(position, _lastPosition, i / (float)count));
        _lastPosition = position;
    }

    void Spawn(Vector3 at)
    {
        if (_particles.Count >= MostParticles)
            return;
        Spread signed = new(-1, 1);
        float scale = Transform.WorldScale.X;
        // A zero in Shape flattens the spread along that axis.
        var outwards = (new Vector3(signed.Draw(), signed.Draw(), signed.Draw()) * _style.Shape).Normalized;
        // Lengths and speeds take the emitter's scale. Lifetime stays above zero because Submit
        // divides by it.
        _particles.Add(new()
        {
            Position = (_style.Follows ? default : at) + outwards * (_style.Radius.Draw() * scale),
            Velocity = (outwards * _style.Speed.Draw() + Transform.Rotation.Rotate(_style.Drift)) * scale,
            Color = _style.Colors[Rng.Cosmetic.Next(_style.Colors.Length)],
            Size = _style.Size.Draw() * scale,
            Gravity = _style.Gravity * scale,
            Spin = signed.Draw() * _style.Spin,
            Lifetime = MathF.Max(_style.Lifetime.Draw() * LifetimeMultiplier, 0.001f),
        });
    }

    struct Particle
    {
        public Vector3 Position, Velocity;
        public Color Color;
        public float Size, Gravity, Spin, Age, Lifetime;
    }
}
