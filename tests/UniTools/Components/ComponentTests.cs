/*
 * Exercises interface and scene components by building small scenes in code and playing them on a
 * headless host. Each test adds its objects, lets the host drag, tap or run frames, and then
 * compares positions, texts or materials. The components react only to what the host plays, so a
 * check placed before the gesture or the frame would see the old state. Objects must be on a
 * canvas or in the scene before the host acts on them.
 */
using UniTools;

namespace Rumblock.Tests;

public sealed class ComponentTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_dragged_item_reports_what_it_was_dropped_on_and_goes_home()
    {
        SceneObject item = Ui.Box("Item", x: 5), slot = Ui.Box("Slot", x: -150).With(item), bin = Ui.Box("Bin", x: 150).Add<Button>().SceneObject;
        var view = slot.Add(new DragAndDropView { dragable = true, itemView = item.RectTransform });
        Ui.Canvas(slot, bin);
        (float X, SceneObject On) drop = default;
        // The position is noted inside the handler because the item is back in its slot once the
        // drag is over. Single also fails the test if the drop reports anything besides the bin.
        view.onDrop.Subscribe(hits => drop = (item.RectTransform.ScreenCenter.X, hits.Single()));

        _host.Drag(slot.RectTransform.ScreenCenter, bin.RectTransform.ScreenCenter);

        // The drag grabs the slot's centre while the item sits 5 to the right of it; the item
        // keeps that distance and is dropped at the bin's centre plus 5.
        Assert.Equal((bin.RectTransform.ScreenCenter.X + 5, bin), drop);
        Assert.Equal((slot.Transform, 5), (item.Transform.Parent, item.RectTransform.AnchoredPosition.X));
    }

    [Fact]
    public void A_touch_bar_reports_the_whole_movement_between_press_and_release()
    {
        var bar = Ui.Box("Bar").Add<TouchBar>();
        Ui.Canvas(bar.SceneObject);
        List<bool> presses = [];
        var moved = Vector2.Zero;
        bar.OnPress.AddListener(presses.Add);
        // Steps are summed, so the test doesn't depend on how many moves the host splits the drag
        // into.
        bar.OnMove.AddListener(step => moved += step);

        _host.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(200, -40));

        Assert.Equal([true, false], presses);
        Assert.Equal(new(200, -40), moved);
    }

    [Fact]
    public void A_multi_button_runs_its_actions_in_turn()
    {
        var box = Ui.Box("Multi");
        var button = box.Add(new MultiButton { buttonName = box.Add<Label>() });
        Ui.Canvas(box);
        string ran = "";
        // A tap before any action exists must do nothing; otherwise the actions below would not
        // start with A.
        _host.Tap("Multi");
        button.AddAction("A", () => ran += "a");
        button.AddAction("B", () => ran += "b");

        // Three taps over two actions run a, b and again a, and the label names the action just
        // run. The tuple is evaluated from left to right, so ran is read after the taps.
        Assert.Equal(("A", "aba"), (_host.Tap("Multi").Tap("Multi").Tap("Multi").TextOf("Multi"), ran));
    }

    [Fact]
    public void A_follower_keeps_its_offset_on_the_chosen_axes()
    {
        Transform leader = Scene.Add(new("Leader")).Transform, follower = Scene.Add(new("Follower")).Transform;
        follower.Position = new(2, 2, 0);
        follower.SceneObject.Add(new FollowTransform { target = leader, keepRelativeOffset = true, positionAxes = new(y: false) });
        // This frame lets the follower take its offset of (2, 2, 0) while the leader is still at
        // its start.
        _host.Frame();
        leader.Position = new(5, 5, 5);
        _host.Frame();

        // The leader moved by 5 on each axis: x becomes 2 + 5 and z becomes 0 + 5, while y is
        // switched off and stays 2.
        Assert.Equal(new(7, 2, 5), follower.Position);
    }

    [Fact]
    public void A_fader_restores_each_obstacle_when_the_line_leaves_it()
    {
        MeshRenderer near = Obstacle(x: 0), far = Obstacle(x: 4);
        var (own, faded) = (near.SharedMaterial, new Material(Color.Black));
        Transform eye = Scene.Add(new("Eye")).Transform, target = Scene.Add(new("Target")).Transform;
        eye.SceneObject.Add(new LineFader { startPoint = eye, endPoint = target, cullingMaterial = faded });

        (bool, bool) LookAlong(float x)
        {
            (eye.Position, target.Position) = (new(x, 0, -5), new(x, 0, 5));
            _host.RunFrames(3);
            return (near.SharedMaterial == faded, far.SharedMaterial == faded);
        }

        // The calls run in order and build on each other: the look along 4 must restore the near
        // obstacle, and the one along 8, which meets neither, must restore the far one.
        Assert.Equal([(true, false), (false, true), (false, false)], [LookAlong(0), LookAlong(4), LookAlong(8)]);
        Assert.Same(own, near.SharedMaterial);
    }

    static MeshRenderer Obstacle(float x)
    {
        var obstacle = new SceneObject("Obstacle") { Transform = { Position = new(x, 0, 0) } };
        obstacle.Add<BoxCollider>();
        return Scene.Add(obstacle).Add(new MeshRenderer(Meshes.Cube, new(Color.White)));
    }
}
