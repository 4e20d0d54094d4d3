/*
 * Builds the arena's particle styles, the sprites they draw with, and the templates that play
 * them. Styles are plain settings that others copy with `with`, and Burst turns a set of them into
 * a one-shot template while Provider makes the long-lived emitters. Static members initialise from
 * top to bottom, so a style must stand below whatever it reads: MagnetWaves needs Ring, Flames
 * needs SpeedStreaks and _fire, and Death needs Ring through Wave.
 */
using SkiaSharp;

namespace Rumblock.Content;

/// <summary>The arena's particle effects, in widths of whatever they are scaled to.</summary>
static class Effects
{
    static readonly Color _fire = GameData.Bonuses.KillBonus.Color;

    public static Sprite Ring { get; } = Shapes.Ring(0.035f);

    /// <summary>A disc that fades towards its rim.</summary>
    public static Sprite Glow { get; } = new(new(64), canvas =>
    {
        // Solid white out to 0.45 of the radius, about 14 of 31 pixels, then fading to nothing at
        // 31. The clamp keeps the last pixel of the circle clear, so no hard edge shows.
        using var paint = new SKPaint { Shader = SKShader.CreateRadialGradient(new(32, 32), 31, [SKColors.White, SKColors.White.WithAlpha(0)], [0.45f, 1], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(32, 32, 32, paint);
    });

    /// <summary>
    /// Sets neither a rate nor a burst, so whoever uses it has to supply the amount, as Death does
    /// with 24.
    /// </summary>
    public static ParticleStyle Sparks { get; } = new()
    {
        Sprite = TrailShapes.Sparkle,
        Colors = [Color.White, Theme.Gold, Theme.Amber],
        Lifetime = new(0.25f, 0.5f),
        Size = new(0.35f, 0.8f),
        Speed = new(4, 10),
        Drift = Vector3.Up * 2.5f,
        Drag = 5,
        Spin = 5,
    };

    public static ParticleStyle Confetti { get; } = new()
    {
        Colors = Theme.Cubes,
        Lifetime = new(0.5f, 0.9f),
        Size = new(0.06f, 0.14f),
        Speed = new(1.5f, 4),
        Drift = Vector3.Up * 4,
        Gravity = 11,
        Spin = 9,
    };

    public static ParticleStyle SpeedStreaks { get; } = new()
    {
        Sprite = TrailShapes.Sparkle,
        Colors = [Theme.Gold, Theme.Amber, Color.White],
        Lifetime = new(0.3f, 0.5f),
        Size = new(0.35f, 0.7f),
        Radius = new(0.2f, 0.6f),
        RatePerDistance = 7,
    };

    public static ParticleStyle MagnetWaves { get; } = new() { Sprite = Ring, Flat = true, Follows = true, Colors = [Theme.Red with { A = 0.6f }], Lifetime = 0.7f, Size = 6, EndSize = 0.2f, Rate = 3 };

    /// <summary>
    /// Keeps the lifetime and the 7 per unit of distance from SpeedStreaks and adds a steady 30, so
    /// it burns while standing still and thickens in motion.
    /// </summary>
    public static ParticleStyle Flames { get; } = SpeedStreaks with
    {
        Sprite = null,
        Colors = [_fire, Theme.Gold, Theme.Red],
        Size = new(0.12f, 0.3f),
        Radius = 0.7f,
        Drift = Vector3.Up * 2,
        Spin = 6,
        Rate = 30,
    };

    /// <summary>
    /// The wave starts at 7 / 6, about 1.17 wide, and EndSize multiplies that by 6, back to the 7
    /// asked for.
    /// </summary>
    public static Template Death { get; } = Burst("Death",
        Confetti with { Colors = [Color.White, Theme.Paper, Theme.Gold], Size = new(0.15f, 0.4f), Speed = new(3, 7), Burst = 36 },
        Sparks with { Burst = 24, Size = new(0.6f, 1.3f) },
        Wave(Color.White, 7));

    public static Template SpeedUp { get; } = LevelUp(Theme.Blue);
    public static Template SizeUp { get; } = LevelUp(Theme.Red);

    /// <summary>A ring that spreads over the floor.</summary>
    public static ParticleStyle Wave(Color color, float width) =>
        new() { Sprite = Ring, Flat = true, Colors = [color], Lifetime = 0.55f, Size = width / 6, EndSize = 6, Burst = 1 };

    /// <summary>Plays once and removes itself.</summary>
    public static Template Burst(string name, params ParticleStyle[] styles) => new(name, () =>
        Node(name, [.. styles.Select(style => Emitter(style).Placed(Vector3.Up * (style.Flat ? 0.05f : 0.6f)))]).Having(new EngineHelpers.DestroyObjectInTime()));

    /// <summary>The emitters that everything shares.</summary>
    public static SceneObject Provider() => Node("Effects",
            Emitter(Sparks).Get(out ParticleEmitter impact),
            Emitter(Sparks with { Colors = [Theme.Gold, Theme.Amber], Speed = new(1.5f, 4) }).Get(out ParticleEmitter coin))
        .Having(new ParticlesProvider { _effects = { [VFXType.Collision] = (impact, 7), [VFXType.CollectCoin] = (coin, 6) } });

    /// <summary>
    /// Only the colour differs between levels. The wave starts 1 wide and ends 6 wide.
    /// </summary>
    static Template LevelUp(Color color) => Burst("Level up", Sparks with { Colors = [color, Color.White], Burst = 26, Lifetime = new(0.5f, 0.9f) }, Wave(color, 6));
}
