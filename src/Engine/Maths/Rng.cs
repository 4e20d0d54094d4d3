namespace Rumblock.Engine;

/// <summary>The shared random generator, seeded by the host.</summary>
public static class Rng
{
    const int FloatSteps = 1 << 24;

    static Random _shared = null!;

    static Rng() => Statics.Register(typeof(Rng), () => Seed(0));

    /// <summary>For what is only drawn, so that effects and quality levels never change how a seeded run goes.</summary>
    public static Random Cosmetic { get; private set; } = null!;

    /// <summary>Uniform from 0 to 1, both ends possible.</summary>
    public static float Value => _shared.Next(FloatSteps + 1) / (float)FloatSteps;

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            float y = Range(-1f, 1f), ring = MathF.Sqrt(1 - y * y);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new(cos * ring, y, sin * ring);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    /// <summary>Uniform from <paramref name="min"/> up to but without <paramref name="max"/>; min when they are equal.</summary>
    public static int Range(int min, int max) => max >= min ? _shared.Next(min, max) : _shared.Next(max, min) + 1;

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A generator of its own, which still follows from the host's seed.</summary>
    public static Random Fresh() => new(_shared.Next());

    internal static void Seed(int seed)
    {
        _shared = new(seed);
        Cosmetic = Fresh();
    }
}
