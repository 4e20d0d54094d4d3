/*
 * Describes each fruit as an icon and a template that builds its model and its stain. All lists
 * the fruits, and Fruit wraps a name, a juice colour and a function that returns the model's
 * parts. Those functions compose plain spheres and cylinders through Ball, Stem and Leaf, with
 * Around and Ring spacing the parts in circles about the upright axis. The same colour is given to
 * the parts and to the stain, so the two match.
 */
namespace Rumblock.Content;

/// <summary>The fruits that an event can be about: an icon, a model about a unit across, and a stain for each.</summary>
static class EventThemes
{
    const float ModelScale = 1.5f;
    /// <summary>
    /// The blots are one unit across, so this scale is also the stain's width in the world.
    /// </summary>
    const float StainWidth = 2.6f;

    static readonly Color _stem = Color.Hex("#7A5230");
    static readonly Color _cherry = Color.Hex("#E8365A");

    static readonly Sprite _splash = Blot("""<path d="M32,12C37,12 38,5 43,7S42,17 46,21 58,19 58,26 49,31 49,36 57,46 52,50 43,44 38,47 36,59 30,58 29,48 24,46 12,52 9,47 17,38 16,33 5,28 8,22 18,23 22,19 25,12 32,12Z"/>""");
    static readonly Sprite _drops = Blot("""<circle cx="17" cy="9" r="3.5"/><circle cx="55" cy="11" r="2.5"/><circle cx="60" cy="38" r="2.5"/><circle cx="46" cy="58" r="3"/><circle cx="17" cy="58" r="2.5"/><circle cx="4" cy="37" r="3"/>""");

    /// <summary>
    /// Each name serves both as the icon's name and as the name of the model's template.
    /// </summary>
    public static List<EventLeaderBoardConfig> All() =>
    [
        Fruit("strawberry", Theme.Red, Strawberry),
        Fruit("lemon", Theme.Gold, Lemon),
        Fruit("grapes", Theme.Purple, Grapes),
        Fruit("cherries", _cherry, Cherries),
    ];

    static EventLeaderBoardConfig Fruit(string name, Color juice, Func<Color, SceneObject[]> parts) => new(Icons.Named(name), new(name, () =>
    {
        // The stain is a splash with its drops as a child, turned 90 degrees about X to lie flat.
        // It starts hidden and is passed to the FruitView, which holds it from then on.
        var stain = Tinted(_splash, juice).With(Tinted(_drops, juice)).Placed(default, new(StainWidth), new(90, 0, 0)).Hidden().Add<StainView>();
        // Only the Model node is raised, enlarged and tilted by 14 degrees. The stain is its
        // sibling, so it stays flat on the ground and keeps its own scale.
        return Node(name, Node("Model", parts(juice)).Placed(Vector3.Up * 0.3f, new(ModelScale), new(0, 0, 14)), stain.SceneObject).Add(new FruitView { stain = stain });
    }));

    /// <summary>
    /// Two overlapping balls, a wide one above a narrow one, give the tapering body. The eight
    /// seeds stand 45 degrees apart, and the remainder test staggers them: 0, 90, 180 and 270
    /// degrees sit at 0.2, and those between at 0.
    /// </summary>
    static SceneObject[] Strawberry(Color skin) =>
    [
        Ball(skin, new(0, 0.1f, 0), new(0.86f, 0.66f, 0.86f)),
        Ball(skin, new(0, -0.1f, 0), new(0.62f, 0.82f, 0.62f)),
        .. Around(5, angle => Ball(Theme.Green, Ring(angle, 0.17f, 0.42f), new(0.17f, 0.07f, 0.38f), new(14, angle, 0))),
        .. Around(8, angle => Ball(Theme.OwnRow, Ring(angle, 0.41f, angle % 90 == 0 ? 0.2f : 0), new(0.06f, 0.09f, 0.06f))),
        Stem(new(0, 0.5f, 0), 0.2f),
    ];

    static SceneObject[] Lemon(Color skin) =>
    [
        Ball(skin, default, new(1, 0.74f, 0.74f)),
        Ball(skin, default, new(1.2f, 0.3f, 0.3f)),
        Leaf(new(0.26f, 0.38f, 0.08f)),
    ];

    /// <summary>
    /// Rings of six and four, with one ball above and one below, make twelve grapes. The lower ring
    /// is mixed 15% towards ink, so that the grapes stand out from each other.
    /// </summary>
    static SceneObject[] Grapes(Color skin) =>
    [
        .. Around(6, angle => Ball(skin, Ring(angle, 0.3f, 0.18f), new(0.36f))),
        .. Around(4, angle => Ball(Color.Lerp(skin, Theme.Ink, 0.15f), Ring(angle, 0.19f, -0.08f), new(0.36f))),
        Ball(skin, new(0, 0.28f, 0), new(0.36f)),
        Ball(skin, new(0, -0.33f, 0), new(0.36f)),
        Stem(new(0, 0.52f, 0), 0.26f),
        Leaf(new(0.2f, 0.52f, 0)),
    ];

    /// <summary>
    /// The skin colours only the left cherry; the right one is plain red, to tell them apart. The
    /// stems lean 26 degrees in opposite ways and meet near the leaf.
    /// </summary>
    static SceneObject[] Cherries(Color skin) =>
    [
        Ball(skin, new(-0.29f, -0.18f, 0), new(0.56f)),
        Ball(Theme.Red, new(0.29f, -0.18f, 0), new(0.56f)),
        Stem(new(-0.13f, 0.3f, 0), 0.6f, tilt: -26),
        Stem(new(0.13f, 0.3f, 0), 0.6f, tilt: 26),
        Leaf(new(0.18f, 0.58f, 0)),
    ];

    static SceneObject Ball(Color color, Vector3 position, Vector3 size, Vector3 degrees = default) => Shape(Meshes.Sphere, color).Placed(position, size, degrees);

    static SceneObject Stem(Vector3 position, float length, float tilt = 0) => Shape(Meshes.Cylinder, _stem).Placed(position, new(0.06f, length, 0.06f), new(0, 0, tilt));

    static SceneObject Leaf(Vector3 position) => Ball(Theme.Green, position, new(0.44f, 0.07f, 0.26f), new(0, 0, 12));

    /// <summary>
    /// Passes each part its angle in degrees, starting from 0: a count of 4 gives 0, 90, 180 and
    /// 270.
    /// </summary>
    static IEnumerable<SceneObject> Around(int count, Func<float, SceneObject> part) => Enumerable.Range(0, count).Select(index => part(index * 360f / count));

    /// <summary>
    /// Turns a point at the given radius along Z about the upright axis, so the height is
    /// unchanged. For example, 0 degrees gives (0, height, radius) and 90 gives (radius, height,
    /// 0).
    /// </summary>
    static Vector3 Ring(float degrees, float radius, float height) => Quaternion.Euler(0, degrees, 0).Rotate(new(0, height, radius));

    /// <summary>
    /// The blot is drawn in white, so the material's colour alone decides how it looks. The alpha
    /// of 0.85 lets the ground show through a little.
    /// </summary>
    static SceneObject Tinted(Sprite sprite, Color color) =>
        Node("Stain").Having(new SpriteRenderer(sprite) { SharedMaterial = new(color with { A = 0.85f }, Shader.Transparent) });

    /// <summary>White, and one world unit across.</summary>
    static Sprite Blot(string shapes) => Sprite.FromSvg(new(100), () =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 64 64"><g fill="#FFF">{shapes}</g></svg>""");
}
