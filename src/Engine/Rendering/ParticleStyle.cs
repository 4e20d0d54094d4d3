namespace Rumblock.Engine;

/// <summary>A value drawn between two bounds for each particle.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    internal float Draw() => float.Lerp(Min, Max, Rng.Cosmetic.NextSingle());
}

/// <summary>How an emitter's particles look and move. Lengths and speeds grow with the emitter's scale.</summary>
public sealed record ParticleStyle
{
    /// <summary>A picture that faces the camera; without one the particles are tumbling cubes.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Lays the picture on the ground instead.</summary>
    public bool Flat { get; init; }

    public Color[] Colors { get; init; } = [Color.White];
    public Spread Lifetime { get; init; } = 1;
    public Spread Size { get; init; } = 0.2f;

    /// <summary>The size at the end of life, as a multiple of the first.</summary>
    public float EndSize { get; init; }

    /// <summary>Particles start on a sphere of this radius, flattened by <see cref="Shape"/>.</summary>
    public Spread Radius { get; init; }

    public Vector3 Shape { get; init; } = Vector3.One;

    /// <summary>Outwards from the emitter; a negative speed draws them in.</summary>
    public Spread Speed { get; init; }

    /// <summary>Added to each particle's velocity, in the emitter's axes.</summary>
    public Vector3 Drift { get; init; }

    public float Gravity { get; init; }

    /// <summary>The rate a second at which speed is lost.</summary>
    public float Drag { get; init; }

    /// <summary>The most a particle turns, in radians a second.</summary>
    public float Spin { get; init; }

    /// <summary>Particles a second while it plays.</summary>
    public float Rate { get; init; }

    /// <summary>Particles for each unit that it travels while it plays.</summary>
    public float RatePerDistance { get; init; }

    /// <summary>Particles at once when it starts to play.</summary>
    public int Burst { get; init; }

    /// <summary>Living particles move with the emitter.</summary>
    public bool Follows { get; init; }
}
