/*
 * Lays out the catalogue's skins and trails as grids of blocks and takes one picture of each grid.
 * Every sheet runs in a host of its own, with the camera placed from the grid's size and the
 * window's shape.
 */
using Rumblock.Content;

namespace Rumblock.Playtest;

/// <summary>Sheets of every skin and trail on real blocks, in rows that fit the window.</summary>
sealed class CosmeticsChapter : IChapter
{
    const float FieldOfView = 20;
    const float Pitch = 52;

    public void Walk(Tour tour)
    {
        Sheet(tour, "sheet-skins", Catalogue.Skins.Length, new(2.1f, 2.7f), yaw: 200, speed: 0);
        Sheet(tour, "sheet-skins-behind", Catalogue.Skins.Length, new(2.1f, 2.7f), yaw: 25, speed: 0);
        Sheet(tour, "sheet-trails", Catalogue.Trails.Length, new(2.4f, 8), yaw: 0, speed: 5);
    }

    /// <param name="spacing">Of the blocks, across and along the floor.</param>
    static void Sheet(Tour tour, string name, int count, Vector2 spacing, float yaw, float speed)
    {
        const float Seconds = 1.5f;
        using var host = new HeadlessHost { PixelSize = TestGame.DefaultPixelSize };
        host.Launch();
        float aspect = Screen.Width / Screen.Height, foreshortening = MathF.Sin(Pitch * Maths.DegreesToRadians);
        // Columns are chosen so that the grid, with its depth foreshortened by the camera's pitch,
        // has about the window's shape. Twenty skins in a window half as wide as it is high give
        // the root of 10.1, rounded up to 4 columns, and (20 + 3) / 4 = 5 rows.
        int columns = (int)MathF.Ceiling(MathF.Sqrt(count * aspect * spacing.Y * foreshortening / spacing.X)), rows = (count + columns - 1) / columns;
        // The side that needs more room decides, with a fifth added as a margin.
        float height = 1.2f * MathF.Max(rows * spacing.Y * foreshortening, columns * spacing.X / aspect);
        float distance = height / 2 / MathF.Tan(FieldOfView / 2 * Maths.DegreesToRadians);

        // Aims at where the blocks will be at the picture, less a third of a second's travel to
        // leave room for the trails: at speed 5 they cover 7.5 and the camera looks at about 5.8.
        var camera = Parts.Node("Camera").Having(new Camera { FieldOfView = FieldOfView, Background = Theme.RowFill })
            .Placed(Quaternion.Euler(Pitch, 0, 0).Rotate(-Vector3.Forward * distance) + Vector3.Forward * (speed * Seconds - speed / 3), degrees: new(Pitch, 0, 0));
        Scene.Add(Parts.Node("Sheet", camera, Scenery.Floor(), Scenery.Sunlight()));
        for (int i = 0; i < count; i++)
        {
            var place = new Vector2(i % columns - (columns - 1) / 2f, (rows - 1) / 2f - i / columns) * spacing;
            var block = Scene.Add(BlockTemplates.Body(Layers.Default, isPlayer: false).Placed(new(place.X, 0, place.Y), degrees: new(0, yaw, 0)));
            // The trail sheet takes skin i as well, so the catalogue needs at least as many skins
            // as trails. Trails start over when there are more skins.
            block.Require<BlockBuilder>().InitCount(100, Catalogue.Skins[i], Catalogue.Trails[i % Catalogue.Trails.Length], animateSpawn: false);
            // Set again after each frame, so that nothing slows a block before the picture; at
            // speed 0 it keeps the block in place.
            host.FrameEnded += () => block.Require<RigidBody>().Velocity = Vector3.Forward * speed;
        }
        host.Run(Seconds);
        tour.Photograph(name);
    }
}
