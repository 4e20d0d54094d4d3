/*
 * Checks what colliders report and what queries find: contacts between bodies, triggers, layer
 * masks, lines and overlaps. Bodies and boxes come from the fixture, and a Listener on an object
 * records its contacts, entries and stays, or acts on a touch through OnTouch. Contact and trigger
 * tests run the host before they read the listeners, while the line and overlap tests query at
 * once, without a step in between.
 */
using System.Runtime.CompilerServices;

namespace Rumblock.Tests;

public sealed class ContactTests : PhysicsFixture
{
    const int Red = 1, Blue = 2;

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_normal_points_from_the_other_object_to_the_one_that_is_told(float side)
    {
        // The gap of 3 between the faces closes at 8 units a second, so they meet well within the
        // second. A side of -1 swaps their places, which shows that the normal doesn't hang on the
        // order of creation.
        RigidBody first = Slider(2 * side, speed: -4 * side), second = Slider(-2 * side, speed: 4 * side);

        Host.Run(1);

        Contact ofFirst = first.Require<Listener>().Contacts[0], ofSecond = second.Require<Listener>().Contacts[0];
        Assert.Equal((second.SceneObject, first.SceneObject), (ofFirst.Other, ofSecond.Other));
        Near.Equal(Vector3.Right * side, ofFirst.Normal, 0.01f);
        Near.Equal(Vector3.Right * -side, ofSecond.Normal, 0.01f);
    }

    [Theory]
    [InlineData(Red, true)]
    [InlineData(Blue, false)]
    public void A_wall_stops_a_body_unless_their_layers_ignore_each_other(int layer, bool stopped)
    {
        Physics.IgnoreCollisions(Layers.Default, Blue);
        Box(new(3, 0.5f, 0), parts: new BoxCollider { Size = new(1, 4, 2000) });
        var body = Slider(0, speed: 6, layer);

        Host.Run(1);

        // The wall's near face is at 2.5 and the body's half width is 0.5, so it stops at 2;
        // unhindered, it covers 6 in the second.
        Assert.Equal(stopped ? 2 : 6, body.Transform.Position.X, 0.2f);
        Assert.Equal(stopped, body.Require<Listener>().Contacts.Count > 0);
    }

    [Fact]
    public void A_body_destroyed_by_a_contact_is_told_nothing_more()
    {
        RigidBody left = Slider(-2, speed: 4), right = Slider(2, speed: -4);
        // Either one would destroy the other. Were the destroyed one still told of the contact,
        // both would be gone; if neither were told, both would remain. Only a single survivor
        // passes.
        left.Require<Listener>().OnTouch = right.Require<Listener>().OnTouch = other => other.Destroy();

        Host.Run(1);

        Assert.NotEqual(left.Exists(), right.Exists());
    }

    [Fact]
    public void A_trigger_reports_its_layers_once_on_entry_and_then_every_step_and_stops_nothing()
    {
        var trigger = Box(new(3, 0.5f, 0), parts: [new BoxCollider { IsTrigger = true, Detects = LayerMask.Of(Red) }, new Listener()]).Require<Listener>();
        // Lies inside the trigger for the whole run on a layer that it doesn't detect, so it must
        // not appear in Entered. The next line lets the moving body pass through it.
        Box(new(3, 0.5f, 0), size: 0.1f, Blue);
        Physics.IgnoreCollisions(Red, Blue);
        var body = Slider(0, speed: 5, Red);

        // Ends with the body at X = 6, clear of the trigger, which it overlaps from 2 to 4.
        Host.Run(1.2);

        Assert.Equal([body.SceneObject], trigger.Entered);
        // Two units of overlap at a tenth of a unit a step.
        Assert.InRange(trigger.Stays, 19, 21);
        Assert.Equal(5, body.Velocity.X, 0.01f);
    }

    [Fact]
    public void A_switched_off_trigger_keeps_nothing_that_it_was_near()
    {
        var trigger = Box(Vector3.Up, parts: [new BoxCollider { IsTrigger = true }, new Listener()]);
        var gone = SwitchOffBeside(trigger);

        // The second collection takes what the first could only queue for finalizing.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.TryGetTarget(out _));
    }

    // Not inlined, so that no local of the caller keeps the other box reachable.
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference<SceneObject> SwitchOffBeside(SceneObject trigger)
    {
        var other = Box(Vector3.Up, size: 0.5f);
        Host.Run(0.1);
        Assert.Equal([other], trigger.Require<Listener>().Entered);
        // The listener's own list refers to the box too, and would keep it alive whatever the
        // physics let go of.
        trigger.Require<Listener>().Entered.Clear();
        trigger.SetActive(false);
        other.Destroy();
        Host.Run(0.1);
        return new(other);
    }

    [Fact]
    public void A_child_trigger_follows_its_body_and_scale_and_tells_only_its_own_object()
    {
        var body = Slider(0, speed: 2);
        var magnet = new SceneObject("Magnet");
        magnet.Add(new SphereCollider { IsTrigger = true, Radius = 1 });
        var listener = magnet.Add<Listener>();
        body.SceneObject.With(magnet);
        // After a second the body is at X = 2. The near box's face is 0.7 away in Z, within the
        // radius of 1; the far one's is 2.5 away, reached only when the scale makes the radius 3.
        SceneObject near = Box(new(2, 0.5f, 1.2f)), far = Box(new(2, 0.5f, -3));

        Host.Run(1);
        Assert.Equal([near], listener.Entered);

        magnet.Transform.LocalScale = new(3);
        Host.Run(0.1);
        // The near box stayed inside while the trigger grew, so it isn't entered a second time.
        Assert.Equal([near, far], listener.Entered);
        Assert.Empty(body.Require<Listener>().Entered);
    }

    [Fact]
    public void A_cube_that_one_trigger_takes_is_not_reported_to_another()
    {
        var cube = Box(Vector3.Up);
        Listener[] eaters = [new(), new()];
        foreach (var eater in eaters)
            Box(Vector3.Up, parts: [new BoxCollider { IsTrigger = true, Detects = LayerMask.Of(Layers.Default) }, eater], layer: Red);
        // Whichever eater is told first switches the cube off, before the other has its turn. The
        // sums below leave open which one that is.
        eaters[0].OnTouch = eaters[1].OnTouch = taken => taken.SetActive(false);

        Host.Run(0.1);
        Assert.Equal((1, 0), (eaters.Sum(eater => eater.Entered.Count), eaters.Sum(eater => eater.Stays)));

        cube.SetActive(true);
        Host.Run(0.1);
        // Coming back counts as a new entry, again for one eater only.
        Assert.Equal(2, eaters.Sum(eater => eater.Entered.Count));
    }

    [Fact]
    public void A_line_hits_the_nearest_solid_face_of_its_layers()
    {
        Box(new(0, 1, 0), layer: Red);
        Box(new(2, 1, 0), layer: Red, parts: new BoxCollider { IsTrigger = true });
        Box(new(4, 1, 0), layer: Blue);
        var turned = Box(new(8, 1, 0), layer: Red, parts: new BoxCollider { Size = new(100, 1, 2) });
        // The quarter turn puts the side of length 2 along X, so the box spans 7 to 9. Left
        // unturned, its 100 units would enclose the start of the line.
        turned.Transform.Rotate(Vector3.Up * 90);
        Box(new(12, 1, 0), layer: Red, parts: new SphereCollider());

        // Stops just short of the turned box. On the way it passes the red cube it starts inside,
        // a trigger and a cube of another layer, none of which may count.
        Assert.False(Physics.Linecast(new(0, 1, 0), new(6.9f, 1, 0), LayerMask.Of(Red), out _));
        Assert.True(Physics.Linecast(new(0, 1, 0), new(20, 1, 0), LayerMask.Of(Red), out var hit));
        Assert.Same(turned, hit.Collider.SceneObject);
        Near.Equal(new(7, 1, 0), hit.Point);
        Near.Equal(-Vector3.Right, hit.Normal);

        Assert.True(Physics.Linecast(new(20, 1, 0), new(0, 1, 0), LayerMask.All, out hit));
        Near.Equal(new(12.5f, 1, 0), hit.Point, 0.01f);
    }

    [Fact]
    public void An_overlap_is_round_sees_the_latest_move_and_stays_inside_its_buffer()
    {
        var beside = Box(new(2.4f, 0, 0));
        // Its nearest edge is at 1.9 on both axes, about 2.69 from the centre: inside a square of
        // half width 2, but outside the circle.
        var inTheCorner = Box(new(2.4f, 0, 2.4f));
        Box(Vector3.Zero, layer: Red);
        var found = new Collider?[4];

        Assert.Equal(1, Physics.OverlapSphere(Vector3.Zero, 2, found, LayerMask.Of(Layers.Default)));
        Assert.Same(beside, found[0]!.SceneObject);

        inTheCorner.Transform.Position = Vector3.One;
        // No step has run since the move, so the query itself has to take the new position into
        // account.
        Assert.Equal(3, Physics.OverlapSphere(Vector3.Zero, 2, found, LayerMask.All));
        // Three colliders match, but the count stops at the length of the span.
        Assert.Equal(2, Physics.OverlapSphere(Vector3.Zero, 2, found.AsSpan(0, 2), LayerMask.All));

        beside.Destroy();
        Assert.Equal(2, Physics.OverlapSphere(Vector3.Zero, 2, found, LayerMask.All));
    }
}
