/*
 * Builds the arena's surroundings from simple shapes, all centred on the origin. Border turns one
 * wall four ways, and Props scatters three kinds of obstacle inside it. Most sizes derive from
 * ArenaWidth, so the walls' visible bricks, their colliders and the radar's outline stay aligned
 * when it changes.
 */
namespace Rumblock.Content;

/// <summary>The arena's floor, walls and props.</summary>
static class Scenery
{
    public const float ArenaWidth = 440;

    /// <summary>Far more than is drawn, so that no block of any size is pushed through or over.</summary>
    const float WallBulk = 400;

    /// <summary>
    /// Should divide ArenaWidth evenly, as 440 / 8 = 55 does, or the rows end unevenly at the
    /// corners.
    /// </summary>
    const float BrickLength = 8;

    static readonly Color _floor = Color.Hex("#CDDEFF");

    public static SceneObject Floor() => Shape(Meshes.Plane, _floor, Shader.Floor).Placed(default, new(ArenaWidth * 20)).Named("Floor").Having(new Ground());

    public static SceneObject Sunlight() => Node("Sun").Placed(default, degrees: new(52, -32, 0)).Having(new Sun { Shade = new(0.71f, 0.72f, 0.86f) });

    /// <summary>
    /// Each wall carries its own offset from the origin, so turning it by 90 degrees is enough to
    /// put it on the next side.
    /// </summary>
    public static SceneObject Border() => Node("Walls", [.. Enumerable.Range(0, 4).Select(side => Wall().Placed(default, degrees: new(0, side * 90, 0)))]);

    /// <summary>On widening rings about the start, each turned by the golden angle from the last.</summary>
    public static SceneObject Props() => Node("Props", [.. Enumerable.Range(0, 18).Select(i =>
    {
        // The square root spaces the props evenly over the area. The first lies 17 from the start
        // and the last 17 + 34 * √17, about 157, well within the walls at 220.
        var place = Quaternion.Euler(0, 20 + i * 137.5f, 0).Rotate(Vector3.Forward) * (17 + 34 * MathF.Sqrt(i));
        var color = Theme.Cubes[i % Theme.Cubes.Length];
        var prop = (i % 3) switch
        {
            0 => Tower(color),
            1 => Sweeper(color),
            _ => Shuttle(color),
        };
        // The walls layer makes props solid to blocks, and since SetUpCollisions has it ignore
        // itself, moving props don't collide with each other or with the border.
        return prop.Placed(place, degrees: new(0, 45 + i * 37, 0)).OnLayer(Const.LAYER_NUM_WALLS);
    })]);

    /// <summary>The wall along +z: a low course of bricks, a high one behind it, and a plateau beyond.</summary>
    static SceneObject Wall()
    {
        // The inner face of the wall, at 220. The solid box is centred half its bulk further out,
        // so that it starts exactly here.
        const float Edge = ArenaWidth / 2;
        var wall = Node("Wall",
            Node("Solid").OnLayer(Const.LAYER_NUM_WALLS).Placed(Vector3.Forward * (Edge + WallBulk / 2), new(ArenaWidth + 2 * WallBulk, WallBulk, WallBulk)).Having(new BoxCollider()),
            Shape(Meshes.Cube, Theme.Navy).Placed(new(0, 2, Edge + 10 + WallBulk), new(ArenaWidth + 4 * WallBulk, 4, 2 * WallBulk)),
            Shape(Meshes.Cube, Color.White, Shader.Unlit).Placed(Vector3.Forward * (Edge + 3), new(ArenaWidth + 12, 1, 6)).OnLayer(RadarLayer));
        // Runs from -1 to 55, one brick beyond each end, so that the corners are filled.
        for (int i = -1; i <= ArenaWidth / BrickLength; i++)
        {
            // The brick's centre: -224 for the first and 224 for the last. The colour index below
            // uses i + 1 because i starts at -1 and a negative index would throw.
            float x = (i + 0.5f) * BrickLength - Edge;
            wall.With(
                Brick(i % 2 == 0 ? Theme.Indigo : Theme.Paper, new(x, 0.75f, Edge + 1), new(BrickLength, 1.5f, 2)),
                Brick(Theme.Cubes[(i + 1) % Theme.Cubes.Length], new(x, 2.5f, Edge + 6), new(BrickLength, 5, 8)));
        }
        return wall;
    }

    /// <summary>
    /// Only the top brick spins; the collider is on the parent and stays still.
    /// </summary>
    static SceneObject Tower(Color color) => Node("Tower",
            Brick(Theme.Indigo, Vector3.Up * 0.6f, new(3, 1.2f, 3)),
            Brick(Theme.Paper, Vector3.Up * 1.45f, new(2.3f, 0.5f, 2.3f)),
            Brick(color, Vector3.Up * 2.2f, new(1.3f, 1, 1.3f)).Spinning(40))
        .Having(new BoxCollider { Size = new(3, 6, 3) });

    /// <summary>
    /// Seven bricks of length 1, centred on -3 to 3, make the arm 7 long, which the collider must
    /// match. The spin is on the whole node, so the collider sweeps round with the arm. Being
    /// kinematic, it isn't pushed back by what it hits.
    /// </summary>
    static SceneObject Sweeper(Color color) => Node("Sweeper",
            Shape(Meshes.Cylinder, Theme.Indigo).Placed(Vector3.Up * 0.7f, new(1.5f, 1.4f, 1.5f)),
            Node("Arm", [.. Enumerable.Range(-3, 7).Select(i => Brick(i % 2 == 0 ? Theme.Paper : color, new(i, 0.5f, 0), new(1, 0.8f, 0.7f)))]))
        .Having(new RigidBody { IsKinematic = true, Friction = 0 }).Having(new BoxCollider { Size = new(7, 3, 0.7f) }).Spinning(45);

    /// <summary>
    /// Kinematic like the sweeper, so it keeps to its path whatever it runs into.
    /// </summary>
    static SceneObject Shuttle(Color color) => Node("Shuttle", Brick(color, Vector3.Up * 0.6f, new(2.4f, 1.2f, 2.4f)), Brick(Theme.Paper, Vector3.Up * 1.3f, new(1.6f, 0.25f, 1.6f)))
        .Having(new RigidBody { IsKinematic = true, Friction = 0 }).Having(new BoxCollider { Size = new(2.4f, 4, 2.4f) })
        .Having(new MovingObstacle { isMoving = true, moveAmplitude = Vector3.Right * 5, movePeriod = 2.6f, _forwardPause = 0.5f, _backwardPause = 0.5f });
}
