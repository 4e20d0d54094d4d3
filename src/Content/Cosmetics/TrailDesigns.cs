/*
 * Defines the trails as data: a few base styles are varied with "with" expressions, given colours
 * and a starting place, and collected in All. Catalogue turns each design into a shop item, and
 * the design itself makes both effect and icon. Static fields are initialized from top to bottom,
 * so the places and base styles must stay above All, and _floating above the styles derived from
 * it; moved below, they would still be null or zero when read.
 */
using static Rumblock.Content.TrailShapes;

namespace Rumblock.Content;

/// <summary>Every trail, in the shop's order. Lengths are in block widths; a young block halves each lifetime.</summary>
static class TrailDesigns
{
    /// <summary>
    /// A quarter of a block above the foot and half a block back, which is the rear face.
    /// </summary>
    static readonly Vector3 _behind = new(0, 0.25f, -0.5f);
    /// <summary>
    /// Slightly above the floor, so that flat particles do not coincide with its surface.
    /// </summary>
    static readonly Vector3 _onFloor = new(0, 0.02f, -0.35f);

    /// <summary>Rises gently from behind the block.</summary>
    static readonly ParticleStyle _floating = new()
    {
        Lifetime = new(1.5f, 2.2f),
        Size = new(0.3f, 0.5f),
        EndSize = 0.3f,
        Radius = new(0.1f, 0.35f),
        Shape = new(1, 0.2f, 0.5f),
        Speed = new(0.05f, 0.3f),
        Drift = Vector3.Up * 0.6f,
        RatePerDistance = 3.5f,
    };

    /// <summary>Tumbling cubes that keep low. Being solid, they never paint over the pictures above them.</summary>
    static readonly ParticleStyle _lumps = _floating with { Size = new(0.14f, 0.3f), EndSize = 0, Spin = 4, Drift = Vector3.Up * 0.15f, RatePerDistance = 6 };

    /// <summary>Small and quick, to go with a larger stream.</summary>
    static readonly ParticleStyle _glitter = _floating with { Sprite = Sparkle, Size = new(0.14f, 0.26f), EndSize = 0, Radius = new(0.2f, 0.45f), Lifetime = new(1, 1.8f) };

    /// <summary>
    /// The first entry is the one unlocked from the start, whatever its Id, so a new trail needs an
    /// unused Id and a place further down. Within a trail, the first stream becomes the root
    /// emitter and is painted last, on top, in the icon. A stream without a Sprite shows as squares
    /// there. Rainbow's six bands have their middles at 0.375, 0.225 and so on down to −0.375;
    /// being 0.22 wide but only 0.15 apart, neighbours overlap by 0.07 and leave no gap.
    /// </summary>
    public static TrailDesign[] All { get; } =
    [
        new(0, "Dust", Behind(_lumps, "#FFF0C2 #FFE09A #F2CB85")),
        new(1, "Bubbles", Behind(_floating with { Sprite = Bubble, Size = new(0.16f, 0.46f), EndSize = 1.4f, RatePerDistance = 4.5f }, "#38B6FF #5FD8F5 #8F9DFF")),
        new(2, "Leaves", Behind(_floating with { Sprite = Leaf, Spin = 4, Drift = Vector3.Up * 1.6f, Gravity = 3, Speed = new(0.2f, 0.7f) }, "#35D07F #9BDB3C #FFB020 #F2762E")),
        new(3, "Hearts", Behind(_floating with { Sprite = Heart, Spin = 0.3f, RatePerDistance = 3 }, "#FF4D6D #FF8FB8 #FF66A8")),
        new(4, "Blossom", Stream(_onFloor, _floating with { Sprite = Flower, Flat = true, Size = new(0.3f, 0.55f), EndSize = 1.25f, Lifetime = 3, Shape = new(1, 0, 1), Speed = 0, Drift = default, RatePerDistance = 3 }, "#FF7BA3 #FFD84D #6FCBFF #BE93FF")),
        new(5, "Frost",
            Behind(_floating with { Sprite = Snowflake, Spin = 2, Drift = Vector3.Up * 0.25f, RatePerDistance = 3 }, "#2E9BF0 #57C7FF #6C8CFF"),
            Behind(_lumps with { Size = new(0.1f, 0.22f) }, "#FFFFFF #D6F3FF")),
        new(6, "Melody", Behind(_floating with { Sprite = Note, Size = new(0.38f, 0.55f), Spin = 0.35f, Drift = Vector3.Up * 1.1f, RatePerDistance = 2.5f }, "#5565E8 #E8459B #12B8A6")),
        new(7, "Stars", Behind(_floating with { Sprite = Star, Spin = 3, RatePerDistance = 3 }, "#FFD23F #FFB020"), Behind(_glitter, "#FF9F1C #FFFFFF")),
        new(8, "Storm",
            Behind(_floating with { Sprite = Bolt, Size = new(0.4f, 0.62f), Drift = Vector3.Up * 1.2f, Spin = 0.5f, Speed = new(0.3f, 0.8f), RatePerDistance = 2.5f }, "#FFE53D #4DE8FF"),
            Behind(_lumps with { Size = new(0.18f, 0.32f) }, "#596199 #737BB3 #464C80")),
        new(9, "Blaze",
            Behind(_floating with { Sprite = Flame, Size = new(0.45f, 0.7f), EndSize = 0.1f, Lifetime = new(1.2f, 1.9f), Radius = new(0, 0.3f), Drift = Vector3.Up * 0.9f, RatePerDistance = 8 }, "#FF4B2B #FF8A1F #FFC926"),
            Behind(_glitter with { Sprite = Dot, Size = new(0.05f, 0.1f), Drift = Vector3.Up * 1.6f }, "#FF5A1F #FFB020")),
        new(10, "Jewels", Behind(_floating with { Sprite = Gem, Spin = 1, Drift = Vector3.Up * 2.2f, Gravity = 4.5f, RatePerDistance = 3 }, "#FF4D88 #3DE0C0 #B07CFF #4DB8FF"), Behind(_glitter, "#FFFFFF #FFD84D")),
        new(11, "Rainbow", [.. "#FF4D5E #FF9A2B #FFDD3D #35D07F #38B6FF #A974FF".Split(' ').Select((color, band) => Ribbon(0.375f - band * 0.15f, 0.22f, color))]),
    ];

    /// <summary>
    /// For streams that start in the air; those lying on the floor call Stream with _onFloor.
    /// </summary>
    static TrailStream Behind(ParticleStyle style, string colors) => Stream(_behind, style, colors);

    /// <summary>Dots laid so closely on the floor that they read as a band.</summary>
    static TrailStream Ribbon(float aside, float width, string color) =>
        Stream(_onFloor with { X = aside }, new() { Sprite = Dot, Flat = true, Size = width, EndSize = 0.7f, Lifetime = 1.8f, RatePerDistance = 3.5f / width }, color);

    /// <summary>
    /// The "with" makes a copy, so a base style shared by several trails keeps its own colours.
    /// Colours are separated by exactly one space, as a second one would pass an empty text to
    /// Color.Hex.
    /// </summary>
    static TrailStream Stream(Vector3 place, ParticleStyle style, string colors) => new(place, style with { Colors = [.. colors.Split(' ').Select(Color.Hex)] });
}
