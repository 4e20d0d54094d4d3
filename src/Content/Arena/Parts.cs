namespace Rumblock.Content;

/// <summary>The pieces that things in the 3D scene are made of, and the layers they sit on.</summary>
static class Parts
{
    /// <summary>Seen by the minimap's camera alone.</summary>
    public static readonly int RadarLayer = Layers.Named("Radar");

    /// <summary>The player's block is on the cubes layer, the bots on the enemy layer.</summary>
    public static readonly LayerMask Blocks = LayerMask.Of(Const.LAYER_NUM_CUBES, Const.LAYER_NUM_ENEMY);

    public static readonly LayerMask Walls = LayerMask.Of(Const.LAYER_NUM_WALLS);
    public static readonly LayerMask Pickups = LayerMask.Of(Const.LAYER_NUM_CUBES_FREE, Const.LAYER_NUM_BONUSES, Const.LAYER_NUM_LOOT);

    public static SceneObject Node(string name, params ReadOnlySpan<SceneObject> children) => new SceneObject(name).With(children);

    public static SceneObject Shape(Mesh mesh, Material material) =>
        Node("Shape").Having(new MeshRenderer(mesh, material) { CastsShadow = material.Shader < Shader.Unlit });

    public static SceneObject Shape(Mesh mesh, Color color, Shader shader = Shader.Standard) => Shape(mesh, new Material(color, shader));

    public static SceneObject Brick(Color color, Vector3 position, Vector3 size) => Shape(Meshes.Cube, color, Shader.Bevelled).Placed(position, size);

    /// <summary>A picture lying just above the floor.</summary>
    public static SceneObject Decal(Sprite sprite, Color color, float width) =>
        Shape(Meshes.Plane, new Material(color, Shader.Transparent, sprite.Texture)).Placed(Vector3.Up * 0.03f, new(width));

    /// <summary>A picture that faces the camera.</summary>
    public static SceneObject Billboard(Sprite sprite, float width, float height) =>
        Node("Billboard").Having(new SpriteRenderer(sprite) { FacesCamera = true }).Placed(Vector3.Up * height, new(width * sprite.PixelsPerUnit / sprite.Size.X));

    public static SceneObject Emitter(ParticleStyle style, bool plays = true) => Node("Emitter").Having(new ParticleEmitter(style) { PlaysOnEnable = plays });

    /// <summary>Turns about the vertical without end.</summary>
    public static SceneObject Spinning(this SceneObject thing, float degreesPerSecond) =>
        thing.Having(new MovingObstacle { isRotating = true, rotateAxis = Vector3.Up, rotateSpeed = degreesPerSecond });

    /// <summary>Loose things meet only the ground and the walls. Blocks take them by trigger, and would otherwise plough them aside.</summary>
    public static void SetUpCollisions()
    {
        int[] loose = [Const.LAYER_NUM_CUBES_FREE, Const.LAYER_NUM_BONUSES, Const.LAYER_NUM_LOOT];
        foreach (int layer in loose)
        {
            foreach (int other in loose.Append(Const.LAYER_NUM_CUBES).Append(Const.LAYER_NUM_ENEMY))
                Physics.IgnoreCollisions(layer, other);
        }
        Physics.IgnoreCollisions(Const.LAYER_NUM_WALLS, Const.LAYER_NUM_WALLS);
    }
}
