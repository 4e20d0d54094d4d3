/*
 * Checks what the draw list collects for each camera: the matrices, batches, instances and shadow
 * casters, read as data without looking at a drawn picture. The constructor adds a sun and places
 * a camera in a headless game. A test then puts cubes or emitters in the scene and reads Main,
 * which collects anew at each access, so a change to the scene shows in the next read. Xs boils a
 * batch set down to sorted x positions, by which the tests tell one object from another.
 */
namespace Rumblock.Tests;

public sealed class DrawListTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so this must stay above _camera, which is added
    /// to the scene of the game started here.
    /// </summary>
    readonly HeadlessHost _host = HeadlessHost.Start();
    readonly DrawList _drawList = new();
    readonly Material _paint = new(Color.White);
    readonly Camera _camera = Scene.Add(new SceneObject("Camera")).Add<Camera>();

    public DrawListTests()
    {
        Scene.Add(new SceneObject("Sun")).Add<Sun>().Transform.LocalEulerAngles = new(50, 60, 0);
        Zoom(1);
    }

    /// <summary>
    /// Each read collects the whole scene again. Keep the result in a local if two checks must see
    /// the same collection.
    /// </summary>
    View Main => _drawList.Collect().Views[0];

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_picture_is_not_mirrored_and_agrees_with_screen_points_and_rays(bool orthographic)
    {
        _camera.Orthographic = orthographic;
        // The camera stands at (0, 14, -8) and looks at the origin, so a point with positive x and
        // z belongs in the right and upper half. A mirrored picture would put it on the left.
        var rightAndAhead = new Vector3(2, 0, 3);

        var point = _camera.WorldToScreenPoint(rightAndAhead).AsVector2();
        var clip = Vector4.Transform(rightAndAhead, Main.ViewProjection);
        var ray = _camera.ScreenPointToRay(point);

        Assert.True(point.X > Screen.Width / 2 && point.Y > Screen.Height / 2);
        // After the division by W the picture runs from -1 to 1. Adding 1 and multiplying by half
        // the screen size gives pixels: 0 becomes the middle and 1 the far edge.
        Near.Equal(point, (clip.AsVector2() / clip.W + Vector2.One) * Screen.Size / 2);
        // The direction is measured from the ray's own origin and not from the camera, so the
        // check also holds for the orthographic case, where rays start at different places.
        Near.Equal(ray.Direction, (rightAndAhead - ray.Origin).Normalized);
    }

    [Fact]
    public void The_basic_shapes_wind_clockwise_seen_from_outside()
    {
        foreach (var mesh in new[] { Meshes.Quad, Meshes.Plane, Meshes.Cube, Meshes.Sphere, Meshes.Cylinder })
        {
            // Three indices make a triangle, and the cross product of two of its edges must point
            // to the same side as the corner's normal. The small negative limit lets a triangle
            // without area pass, whose product is zero.
            Assert.All(mesh.Indices.Select(index => mesh.Vertices[index]).Chunk(3), corners => Assert.True(
                Vector3.Dot(Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position), corners[0].Normal) > -1e-6f));
        }
    }

    [Fact]
    public void Material_copies_share_a_batch_and_blended_batches_come_last()
    {
        // Added first on purpose: the blended batch can then come last only because it was sorted
        // there.
        Cube(default).SharedMaterial = new(Color.White, Shader.Transparent);
        Cube(default);
        Cube(default).Material.Color = Color.Red;
        Cube(default).Material.TextureOffset = new(0.5f);

        var batches = Main.Surfaces.Batches.ToArray();

        Assert.Equal([Shader.Standard, Shader.Transparent], batches.Select(batch => batch.Shader));
        // The red cube and the shifted one have changed materials, yet they share the batch of the
        // plain cube because colour and texture window travel with each instance.
        Assert.Equal([Color.White.Packed, Color.Red.Packed, Color.White.Packed], batches[0].Instances.ToArray().Select(instance => instance.Color));
        Assert.Equal(new(1, 1, 0.5f, 0.5f), batches[0].Instances[2].TextureWindow);
    }

    [Fact]
    public void Only_enabled_renderers_that_reach_into_the_view_are_drawn()
    {
        // With its width of 80 set below, the cube at 40 spans 0 to 80 and reaches into the view,
        // though its centre lies outside.
        MeshRenderer hidden = Cube(new(1, 0, 0)), seen = Cube(new(2, 0, 0)), destroyed = Cube(new(3, 0, 0)), reachingIn = Cube(new(40, 0, 0));
        reachingIn.Transform.LocalScale = new(80, 1, 1);
        // At its plain size this cube spans only 40.5 to 41.5 and stays outside. The next one lies
        // behind the camera and the third far beyond the view.
        Cube(new(41, 0, 0));
        Cube(new(0, 0, -40));
        Cube(new(0, 0, 4000));
        Assert.Equal([1, 2, 3, 40], Xs(Main.Surfaces));

        hidden.Enabled = false;
        // No frame runs before the next read, so a destroyed object must leave the picture at once
        // and not only when it is freed.
        destroyed.SceneObject.Destroy();
        seen.Transform.Position = new(-2, 0, 0);
        Assert.Equal([-2, 40], Xs(Main.Surfaces));
    }

    [Fact]
    public void A_camera_with_a_texture_sees_its_own_layers_and_only_while_enabled()
    {
        const int Radar = 5;
        // Both cameras sit on one object and look the same way, so only their layer masks can
        // separate what they see.
        var radar = _camera.SceneObject.Add(new Camera { Target = new(64, 64), Sees = LayerMask.Of(Radar) });
        _camera.Sees = ~LayerMask.Of(Radar);
        Cube(new(1, 0, 0));
        Cube(new(2, 0, 0), Radar);

        // Single throws if a view holds no cube or both, so a layer that leaks into the other view
        // fails here too.
        Assert.Equal([(null, 1), (radar.Target, 2f)], _drawList.Collect().Views.ToArray().Select(view => (view.Target, Xs(view.Surfaces).Single())));

        radar.Enabled = false;
        Assert.Equal(1, _drawList.Collect().Views.Length);
    }

    [Theory]
    [InlineData(1, 540, 960)]
    [InlineData(25, 540, 960)]
    [InlineData(25, 1920, 1080)]
    public void Shadows_reach_the_corners_of_the_view_at_every_zoom(float zoom, int width, int height)
    {
        Screen.Resize(width, height);
        Zoom(zoom);
        foreach (var corner in new Vector2[] { new(0, 0), new(1, 0), new(0, 0.9f), new(1, 0.9f) })
        {
            var ray = _camera.ScreenPointToRay(corner * Screen.Size);
            // Follows the ray down to the ground at y = 0. From a height of 14 with a direction y
            // of -0.5 the quotient is -28, and subtracting it moves 28 units along the ray.
            Cube(ray.Origin - ray.Direction * (ray.Origin.Y / ray.Direction.Y));
        }

        Assert.Equal(4, Xs(Main.ShadowCasters).Length);

        Quality.Level = 0;
        Assert.Empty(Xs(Main.ShadowCasters));
    }

    [Fact]
    public void The_shadow_map_moves_in_whole_texels_so_that_shadows_do_not_shimmer()
    {
        var before = Vector3.Transform(default, Main.SunViewProjection);
        _camera.Transform.Position += new Vector3(1.234f, 0, 0.567f);

        // The map spans 2 units, from -1 to 1, so a factor of 512 counts in texels of a map 1024
        // wide.
        var texels = (Vector3.Transform(default, Main.SunViewProjection) - before).AsVector2() * 512;

        // Without this, a map that did not follow the camera at all would pass the rounding check
        // with zeros.
        Assert.NotEqual(default, texels);
        Near.Equal(Vector2.Round(texels), texels);
    }

    [Fact]
    public void A_burst_takes_the_place_and_scale_given_after_it_was_made_and_dies_out()
    {
        var emitter = Scene.Add(new SceneObject("Burst")).Add(new ParticleEmitter(new() { Burst = 10, Lifetime = 0.5f, Size = 1, Radius = 0.1f }));
        (emitter.Transform.Position, emitter.Transform.LocalScale) = (new(2, 0, 0), new(3));

        _host.Frame();

        // The radius of 0.1 grows to 0.3 under the scale of 3, and the limit leaves a little room
        // above that. Place and scale were set after the emitter was added, so a burst made on
        // adding would lie around 0.
        Assert.Equal(10, Xs(Main.Surfaces).Count(x => MathF.Abs(x - 2) <= 0.31f));
        Assert.Equal(3, Main.Surfaces.Batches[0].Instances[0].X.AsVector3().Length(), 0.01f);
        _host.Run(0.6);
        Assert.Empty(Xs(Main.Surfaces));
    }

    [Fact]
    public void A_trail_is_laid_by_distance_and_not_across_a_teleport()
    {
        var trail = Scene.Add(new SceneObject("Trail")).Add(new ParticleEmitter(new() { RatePerDistance = 4, Lifetime = 10 }));
        // The steps from 0 to 1 and from 1 to 2 lay 4 particles each, which makes 8. Standing
        // still lays none, and neither does the jump from 2 to 50, which would add 192 at the same
        // rate.
        foreach (float x in new[] { 0, 0, 1, 2, 2, 50 })
        {
            trail.Transform.Position = Vector3.Right * x;
            _host.Frame();
        }

        Assert.Equal(8, trail.ParticleCount);
    }

    [Fact]
    public void Collecting_a_frame_allocates_nothing_even_as_a_batch_comes_and_goes()
    {
        var blinking = Cube(default);
        // The only sphere among cubes needs a batch of its own, so switching it on and off every
        // ten frames makes a batch come and go.
        blinking.Mesh = Meshes.Sphere;
        for (int i = 0; i < 300; i++)
            Cube(new(i % 20 - 10, 0, i / 20));
        Scene.Add(new SceneObject("Smoke")).Add(new ParticleEmitter(new() { Rate = 60, Lifetime = 0.2f }));
        Action frames = () =>
        {
            for (int frame = 0; frame < 60; frame++)
            {
                blinking.Enabled = frame % 20 < 10;
                _host.Frame();
                _drawList.Collect();
            }
        };
        // The first run takes the costs that come only once, such as compiling the methods, so
        // that the second can be held to zero.
        frames();

        Assert.Equal(0, Allocations.During(frames));
    }

    static float[] Xs(BatchSet set) => [.. set.Batches.ToArray().SelectMany(batch => batch.Instances.ToArray()).Select(instance => instance.X.W).Order()];

    void Zoom(float zoom)
    {
        // Scales the distance and keeps the direction: zoom 25 puts the camera at (0, 350, -200),
        // still facing the origin.
        _camera.Transform.Position = new Vector3(0, 14, -8) * zoom;
        _camera.Transform.Rotation = Quaternion.LookRotation(-_camera.Transform.Position);
    }

    MeshRenderer Cube(Vector3 position, int layer = Layers.Default)
    {
        var cube = new SceneObject("Cube") { Layer = layer };
        cube.Transform.Position = position;
        return Scene.Add(cube).Add(new MeshRenderer(Meshes.Cube, _paint));
    }
}
