namespace Rumblock.Content;

/// <summary>The pooled cubes: those that lie about, those that are thrown, and those that a block is drawn with.</summary>
static class CubeTemplates
{
    /// <summary>A face quad floats this far out from a cube of edge 1, clear of the core beneath.</summary>
    const float FaceDistance = 0.503f;

    /// <summary>Small ones are listed more often, so that they are drawn more often.</summary>
    static readonly float[] _sizes = [0.235f, 0.235f, 0.29f, 0.38f];

    static readonly Material _blank = new(Color.White, Shader.Bevelled);

    public static Template Plain { get; } = new("Cube", () => Shape(Meshes.Cube, _blank));

    public static Template Skinned { get; } = new("Skinned cube", () => Shape(Meshes.Cube, _blank).With(Face(0, 180), Face(0, 270), Face(0, 0), Face(0, 90), Face(90, 180)));

    public static Template Chunk { get; } = new("Chunk", () => Free(_blank).Having(new RigidBody { Friction = 0.6f, Bounciness = 0.25f, Drag = 1 }));

    /// <summary>Static until something wakes them.</summary>
    public static Template[] Resting { get; } =
    [
        .. from material in Theme.Cubes.Select(color => new Material(color, Shader.Bevelled))
           from size in _sizes
           select new Template("Free cube", () => Free(material).Placed(default, new(size))),
    ];

    static SceneObject Free(Material material) => Shape(Meshes.Cube, material).OnLayer(Const.LAYER_NUM_CUBES_FREE).Having(new BoxCollider());

    static SceneObject Face(float pitch, float yaw) => Node("Face").Having(new MeshRenderer(Meshes.Quad, _blank) { CastsShadow = false })
        .Placed(Quaternion.Euler(pitch, yaw, 0).Rotate(-Vector3.Forward) * FaceDistance, new(2 * FaceDistance), new(pitch, yaw, 0));
}
