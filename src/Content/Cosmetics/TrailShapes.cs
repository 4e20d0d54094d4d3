/*
 * Draws the particle pictures as SVG on a canvas of 64 by 64. Each property supplies only its
 * elements, and Shape wraps them in a group with the common fill, rim and rounded joins, which an
 * element overrides with attributes of its own. The tint is multiplied in later, so white becomes
 * the full colour and the grey rim about two thirds of it.
 */
namespace Rumblock.Content;

/// <summary>The pictures of trail particles. They are white with a grey rim, which a particle's colour turns into a darker shade of itself.</summary>
static class TrailShapes
{
    /// <summary>
    /// Without a rim, so that dots laid over each other in a ribbon show no outlines.
    /// </summary>
    public static Sprite Dot { get; } = Shape("""<circle cx="32" cy="32" r="30" stroke="none"/>""");
    /// <summary>
    /// The stroke straddles the edge, so 8 units of it reach from 5 out to 1 and from 59 out to 63,
    /// just inside the canvas.
    /// </summary>
    public static Sprite Square { get; } = Shape("""<rect x="5" y="5" width="54" height="54" rx="6" stroke-width="8"/>""");
    /// <summary>
    /// The body is mostly transparent, and the white arc stays the brightest part after tinting.
    /// </summary>
    public static Sprite Bubble { get; } = Shape("""<circle cx="32" cy="32" r="27" fill-opacity="0.4"/><path d="M17,29A16,16 0 0 1 29,17" fill="none" stroke="#FFF" stroke-width="6"/>""");
    public static Sprite Heart { get; } = Shape("""<path d="M32,57C-14,27 14,-6 32,19C50,-6 78,27 32,57Z"/>""");
    public static Sprite Star { get; } = Shape("""<path d="M32,5 40,22 59,25 45,38 49,57 32,48 15,57 19,38 5,25 24,22Z"/>""");
    public static Sprite Sparkle { get; } = Shape("""<path d="M32,2Q35,29 62,32Q35,35 32,62Q29,35 2,32Q29,29 32,2Z" stroke="none"/>""");
    public static Sprite Flame { get; } = Shape("""<path d="M33,2C36,18 54,24 54,41A22,21 0 0 1 10,41C10,32 15,27 18,21C21,26 22,27 24,28C23,17 27,9 33,2Z" stroke="none"/>""");
    public static Sprite Leaf { get; } = Shape("""<path d="M11,53C2,22 24,7 57,7C57,40 42,62 11,53Z"/><path d="M5,59 42,22"/>""");
    public static Sprite Note { get; } = Shape("""<path d="M21,12 56,5V44A10,9 0 1 1 49,36V19L28,23V51A10,9 0 1 1 21,43Z" stroke-width="3"/>""");
    public static Sprite Bolt { get; } = Shape("""<path d="M39,4 12,36H28L24,60 52,26H35Z"/>""");
    /// <summary>
    /// The middle is filled with the rim's grey, and so turns into a darker shade of the petals.
    /// </summary>
    public static Sprite Flower { get; } = Shape("""<path d="M23,19A11,11 0 1 1 41,19A11,11 0 1 1 47,37A11,11 0 1 1 32,48A11,11 0 1 1 17,37A11,11 0 1 1 23,19Z" stroke-width="3"/><circle cx="32" cy="32" r="7" fill="#A8A8BC" stroke="none"/>""");
    public static Sprite Gem { get; } = Shape("""<path d="M17,10H47L60,26 32,57 4,26Z"/><path d="M4,26H60M26,10 20,26 32,57 44,26 38,10" fill="none" stroke-width="3"/>""");
    public static Sprite Snowflake { get; } = Shape("""<path fill="none" stroke="#FFF" stroke-width="6" d="M32,4V60M8,18 56,46M8,46 56,18M24,8 32,16 40,8M24,56 32,48 40,56M7,27 18,24 15,13M57,37 46,40 49,51M7,37 18,40 15,51M57,27 46,24 49,13"/>""");

    /// <summary>
    /// A path has to keep half its stroke width, 2.5 units by default, clear of the canvas edge or
    /// its rim is cut off.
    /// </summary>
    static Sprite Shape(string elements) => Sprite.FromSvg(new(64), () => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <g fill="#FFF" stroke="#A8A8BC" stroke-width="5" stroke-linejoin="round" stroke-linecap="round">{elements}</g>
        </svg>
        """);
}
