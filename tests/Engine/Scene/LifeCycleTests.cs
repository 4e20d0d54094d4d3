/*
 * Checks when and in which order the hooks of components run, and that a change of parent keeps an
 * object's place in the world. Each Probe writes its object's name and the hook into the one list
 * _calls, in the order in which the hooks run. Comparing the whole list makes an extra, a missing
 * or a swapped call fail. Hooks from the set-up are cleared where only later ones matter.
 */
namespace Rumblock.Tests;

public sealed class LifeCycleTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Start();
    readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tree_is_created_whole_then_enabled_whole_and_starts_before_it_updates()
    {
        var tree = Probed("a").With(Probed("b"));
        Assert.Empty(_calls);

        Scene.Add(tree);
        _host.Frame();

        // Each hook goes through the whole tree, parent before child, before the next hook begins.
        // A component may thus count on its children being created when it is enabled.
        Assert.Equal(["a create", "b create", "a enable", "b enable", "a start", "b start", "a update", "b update"], _calls);
    }

    [Fact]
    public void Destroying_disables_at_once_and_frees_at_the_end_of_the_frame()
    {
        var child = Probed("b");
        var root = Scene.Add(new SceneObject("root").With(Probed("a").With(child)));
        root.Transform.Position = new(1, 2, 3);
        _calls.Clear();

        root.Transform.GetChild(0).SceneObject.Destroy();
        // No frame has run yet: the disable hooks come from within Destroy and reach the child
        // too, while the destroy hooks wait for the frame.
        Assert.Equal(["a disable", "b disable"], _calls);
        Assert.False(child.Require<Probe>().Exists());

        _host.Frame();
        Assert.Equal(["a disable", "b disable", "a destroy", "b destroy"], _calls);
        Assert.Equal(0, root.Transform.ChildCount);
        // The child got this position from the root, and it must still be readable after both were
        // taken apart.
        Assert.Equal(new(1, 2, 3), child.Transform.Position);
    }

    [Fact]
    public void A_component_switched_off_in_the_middle_of_a_pass_is_skipped_and_no_other()
    {
        SceneObject first = Scene.Add(Probed("a")), second = Scene.Add(Probed("b"));
        Scene.Add(Probed("c"));
        _host.Frame();
        first.Require<Probe>().Updating = () =>
        {
            // The pass stands at "a" when it switches off itself and "b", which is still to come.
            // "c" behind them must get its update in this same frame, and alone in the second.
            first.SetActive(false);
            second.SetActive(false);
        };
        _calls.Clear();

        _host.RunFrames(2);

        Assert.Equal(["a update", "a disable", "b disable", "c update", "c update"], _calls);
    }

    [Fact]
    public void A_failing_hook_lets_the_frame_go_on_and_fails_the_test()
    {
        Scene.Add(Probed("a")).Require<Probe>().Updating = () => throw new InvalidDataException();
        Scene.Add(Probed("b"));

        Assert.Throws<InvalidDataException>(() => _host.Frame());
        // The exception reaches the test only after the pass went on to "b"; otherwise this call
        // would be missing.
        Assert.Contains("b update", _calls);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_in_left_handed_space()
    {
        var parent = Scene.Add(new SceneObject("parent")).Transform;
        (parent.Position, parent.LocalEulerAngles, parent.LocalScale) = (new(10, 0, 0), new(0, 90, 0), new(2));
        var child = Scene.Add(new SceneObject("child")).Transform;
        // The parent's forward is +x after its turn of 90 degrees, so the child is 4 units ahead
        // of it. The parent's scale of 2 makes that 2 in local units and the child's own scale a
        // half.
        child.Position = new(14, 0, 0);

        child.SetParent(parent);

        Assert.True(Vector3.Distance(Vector3.Right, parent.Forward) < 1e-4f);
        Assert.True(Vector3.Distance(new(0, 0, 2), child.LocalPosition) < 1e-4f);
        Assert.Equal(new(0.5f), child.LocalScale);
        parent.Position = Vector3.Zero;
        Assert.True(Vector3.Distance(new(4, 0, 0), child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new(30, 200, 70), Quaternion.Euler(30, 200, 70).EulerAngles) < 0.01f);
    }

    SceneObject Probed(string name) => new SceneObject(name).Add(new Probe(_calls)).SceneObject;

    sealed class Probe(List<string> calls) : Component
    {
        public Action? Updating { get; set; }

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnUpdate()
        {
            Note("update");
            // Runs after the note, so an update that throws or switches its object off is still on
            // the list.
            Updating?.Invoke();
        }

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        void Note(string hook) => calls.Add($"{SceneObject.Name} {hook}");
    }
}
