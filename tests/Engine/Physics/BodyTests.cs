/*
 * Checks how rigid bodies move, sleep, wake, take forces and return from a pool, by running the
 * host and comparing the outcome with expected figures. Tests place cubes through the fixture's
 * Box and Slider, change them, and advance the host by seconds or by frames before they look.
 * Gravity, the time scale and the random seed are static state, so a test sets them before it
 * builds its bodies.
 */
namespace Rumblock.Tests;

public sealed class BodyTests : PhysicsFixture
{
    [Theory]
    [InlineData(0.2f, 9.81f)]
    [InlineData(1, 9.81f)]
    [InlineData(100, 250)]
    public void A_cube_of_any_size_thrown_at_the_ground_comes_to_rest_on_it(float size, float gravity)
    {
        Physics.Gravity = Vector3.Down * gravity;
        var body = new RigidBody();
        // It starts three edges up and falls at 40 edges a second, which is 0.8 of an edge in a
        // step of 0.02 s, whatever its size.
        Box(Vector3.Up * size * 3, size, parts: body);
        (body.Velocity, body.AngularVelocity) = (Vector3.Down * size * 40, new(3, 1, 2));

        Host.Run(12);

        // A cube lying on any face has its centre half an edge up. Dividing by the size scales the
        // tolerance too: for size 100, the centre is at 50, give or take 6.
        Assert.Equal(0.5f, body.Transform.Position.Y / size, 0.06f);
    }

    [Fact]
    public void A_sleeping_body_that_grows_rises_and_keeps_its_mass()
    {
        var body = new RigidBody { Mass = 4, FreezesRotation = true, Drag = 0 };
        Box(Vector3.Up * 0.5f, parts: body);
        Host.Run(4);

        body.Transform.LocalScale = new(3);
        Host.Run(3);

        // Half of the new edge of 3. The scaling leaves the centre at 0.5, so the cube starts sunk
        // in the ground and has to be lifted out.
        Assert.Equal(1.5f, body.Transform.Position.Y, 0.05f);
        Assert.Equal(4, body.Body.Mass, 0.001f);
    }

    [Fact]
    public void A_sleeping_body_wakes_when_it_is_pushed_or_moved_or_loses_its_support()
    {
        // The three scenes stand 10 apart along Z, so that none disturbs another.
        RigidBody pushed = new(), lifted = new(), perched = new();
        Box(new(0, 0.5f, 0), parts: pushed);
        Box(new(0, 0.5f, 10), parts: lifted);
        var support = Box(new(0, 0.5f, 20));
        Box(new(0, 1.5f, 20), parts: perched);
        Host.Run(4);

        pushed.AddForce(Vector3.Right * 300);
        lifted.Transform.Position = new(5, 4, 10);
        support.SetActive(false);
        Host.Run(3);

        Assert.True(pushed.Transform.Position.X > 1);
        Near.Equal(new(5, 0.5f, 10), lifted.Transform.Position, 0.1f);
        Assert.Equal(0.5f, perched.Transform.Position.Y, 0.05f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.25f)]
    public void A_body_moves_the_same_distance_in_every_frame(float timeScale)
    {
        // At a scale of 0.25 a frame advances 1/240 s, less than a physics step of 0.02 s, so the
        // position shown has to move between steps as well.
        Time.Scale = timeScale;
        var body = Slider(0, speed: 6);
        Host.Run(0.5);

        for (int frame = 0; frame < 30; frame++)
        {
            // Steering writes the rotation in every frame, which must not count as a teleport.
            body.Transform.Rotate(Vector3.Up);
            float before = body.Transform.Position.X;
            Host.Frame();
            // Speed 6 over a frame of 1/60 s gives 0.1, and a quarter of that at the lower scale.
            Assert.Equal(0.1f * timeScale, body.Transform.Position.X - before, 0.001f);
        }
    }

    [Theory]
    [InlineData(2, 8)]
    [InlineData(-5, -5)]
    [InlineData(12, 0)]
    public void An_explosion_pushes_once_and_fades_to_its_radius(float x, float speed)
    {
        var body = Slider(x, speed: 0);
        body.Mass = 2;

        // The force acts for one step of 0.02 s and fades linearly. At distance 2 it is 1000 * (1
        // - 2 / 10) = 800, and 800 * 0.02 / 2 of mass gives speed 8. At 12 it is beyond the
        // radius.
        body.AddExplosionForce(1000, new(0, 0.5f, 0), radius: 10);
        Host.Run(0.2);

        Near.Equal(Vector3.Right * speed, body.Velocity, 0.05f);
    }

    [Fact]
    public void A_moved_kinematic_body_pushes_what_is_in_its_way()
    {
        var pusher = new RigidBody { IsKinematic = true };
        var pushed = new RigidBody { FreezesRotation = true };
        Box(new(0, 0.5f, 0), parts: pusher);
        Box(new(2, 0.5f, 0), parts: pushed);
        Host.Run(3);

        for (int frame = 1; frame <= 60; frame++)
        {
            // A fifteenth of a unit a frame, or 4 units a second, ending at X = 4.
            pusher.MovePosition(new(frame / 15f, 0.5f, 0));
            Host.Frame();
        }

        Near.Equal(new(4, 0.5f, 0), pusher.Transform.Position);
        // Two unit cubes that touch have centres 1 apart, so about 5; the range leaves room for a
        // slight overlap and for sliding ahead.
        Assert.InRange(pushed.Transform.Position.X, 4.8f, 5.5f);
    }

    [Fact]
    public void A_pooled_body_comes_back_at_rest_where_it_is_put()
    {
        var body = Slider(0, speed: 20);
        Host.Run(0.5);
        // No step runs between this push and the switching off, so the force is still pending and
        // has to be dropped along with the speed of 20.
        body.AddForce(Vector3.Up * 1000);

        body.SceneObject.SetActive(false);
        body.Transform.Position = new(-7, 0.5f, 0);
        body.SceneObject.SetActive(true);
        Host.Run(0.5);

        Near.Equal(new(-7, 0.5f, 0), body.Transform.Position, 0.01f);
    }

    [Fact]
    public void Values_that_are_not_numbers_never_reach_the_solver()
    {
        var body = Slider(0, speed: 1);
        // The bad values go to a body with a known course. It must still reach X = 1 after a
        // second at speed 1, as if they had not been set.
        body.Velocity = new(float.NaN);
        body.Mass = float.NaN;
        body.AddForce(new(float.PositiveInfinity));
        Box(new(float.NaN), parts: new RigidBody());
        Box(Vector3.Up * 9, size: float.PositiveInfinity);
        Box(Vector3.Up * 9, size: 0, parts: new RigidBody());

        Host.Run(1);

        Near.Equal(new(1, 0.5f, 0), body.Transform.Position, 0.05f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_heap()
    {
        // Compared exactly, without a tolerance: a difference in the last bit of one coordinate
        // fails the test.
        Assert.Equal(Heap(seed: 5), Heap(seed: 5));
        Assert.NotEqual(Heap(seed: 5), Heap(seed: 6));

        Vector3[] Heap(int seed)
        {
            Host.Relaunch();
            // Has to precede Tumble, which draws the cubes' offsets from Rng.
            Rng.Seed(seed);
            var cubes = Tumble(40);
            Host.RunFrames(1000);
            return [.. cubes.Select(cube => cube.Transform.Position)];
        }
    }

    [Fact]
    public void Steps_and_queries_allocate_next_to_nothing()
    {
        var cubes = Tumble(20);
        // The list gets its room beforehand, because growing it during the measured run would
        // count as an allocation.
        Box(Vector3.Zero, size: 4, parts: [new SphereCollider { IsTrigger = true }, new Listener()]).Require<Listener>().Entered.Capacity = 1000;
        var found = new Collider?[8];
        Action frames = () =>
        {
            for (int frame = 0; frame < 200; frame++)
            {
                // Pushes the cubes in turn, so that the heap doesn't fall asleep and leave the
                // steps with nothing to do.
                cubes[frame % cubes.Length].AddForce(Vector3.Up * 30);
                Physics.OverlapSphere(Vector3.Zero, 3, found, LayerMask.All);
                Physics.Linecast(new(-9, 0.5f, 0), new(9, 0.5f, 0), LayerMask.All, out _);
                Host.Frame();
            }
        };
        // Two unmeasured runs first, so that one-time costs such as compiling methods and filling
        // pools are paid before the count.
        frames();
        frames();

        // The solver's pools still grow now and then; one object a step would be several times this.
        Assert.InRange(Allocations.During(frames), 0, 1000);
    }

    /// <summary>
    /// A column of unit cubes with gaps of 0.1, shifted by up to 1 sideways so that it topples. X
    /// is drawn before Z for each cube, an order on which the heap of a given seed depends.
    /// </summary>
    static RigidBody[] Tumble(int count) => [.. Enumerable.Range(0, count)
        .Select(i => Box(new(Rng.Range(-1f, 1f), 1 + i * 1.1f, Rng.Range(-1f, 1f)), parts: new RigidBody()).Require<RigidBody>())];
}
