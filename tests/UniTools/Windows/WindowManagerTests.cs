/*
 * Checks the stack of windows: order, hiding, hooks, reuse and animation. The constructor
 * registers templates for the manager and for the windows A, B, High, Toast and Animated, and Show
 * then builds a window from the template with the name or type asked for. The Plain windows of a
 * test write their hooks into one list, _calls, which shows their order, while the animated ones
 * are moved on by running the host.
 */
using UniTools;

namespace Rumblock.Tests;

public sealed class WindowManagerTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Start();
    readonly List<string> _calls = [];

    public WindowManagerTests()
    {
        Resources.Add(WindowManager.ManagerTemplate, new Template<WindowManager>("Windows", () =>
        {
            // The blocker is far larger than the windows and takes the pointer, which keeps taps
            // from what lies under a window.
            SceneObject root = Ui.Box("Root"), blocker = Ui.Box("Blocker", 2000).Add(new Image { BlocksPointer = true }).SceneObject;
            return Ui.Box("").Add<Canvas>().SceneObject.With(root, blocker).Add(new WindowManager { root = root.Transform, nonClickBG = blocker.Transform });
        }));
        // These four share one class and differ in their flags, so a search for Plain by type can
        // match several open windows.
        AddTemplate("A", () => new Plain(_calls) { needHideThenWindowIsNotTop = true });
        AddTemplate("B", () => new Plain(_calls) { isReusableView = false, needHideThenWindowIsNotTop = true });
        AddTemplate("High", () => new Plain(_calls) { orderBy = 5 });
        AddTemplate("Toast", () => new Plain(_calls) { blocksClicks = false });
        Resources.Add("Windows/Animated", new Template<AnimatedWindowBase>("Animated", () =>
        {
            var close = Ui.Box("Close").Add<Button>();
            var window = Ui.Box("").With(close.SceneObject).Add(new AnimatedWindowBase { closeButton = close });
            window.animator.animateObjects.Add(new(close.RectTransform, new() { displacement = new(0, 20, 0) }));
            return window;
        }));
    }

    static WindowManager Windows => WindowManager.Instance;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Hooks_come_in_order_and_the_bag_is_released_last()
    {
        var first = Windows.Show<Plain>("A")!;
        _calls.Clear();
        Windows.WaitWindow<Plain>(_ => _calls.Add("awaited"));
        var second = Windows.Show<Plain>("B", _ => _calls.Add("shown"))!;
        Assert.False(first.SceneObject.ActiveSelf);

        second.connections += second.onClose.Subscribe(() => _calls.Add("onClose"));
        second.connections.Add(() => _calls.Add("released"));
        second.Close();
        // Closing a closed window must add no hooks to the list below.
        second.Close();

        // On closing, the listeners of onClose come first, then the window's own hook, and only
        // then are the connections released, which is why a subscription held in them still hears
        // the close. A becomes the top window last.
        Assert.Equal(["B opened", "B top", "A bottom", "shown", "awaited", "onClose", "B closed", "released", "A top"], _calls);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.False(second.Exists());
    }

    [Fact]
    public void A_toast_above_a_window_that_hides_behind_others_leaves_it_shown()
    {
        var window = Windows.Show<Plain>("A")!;
        var toast = Windows.Show<Plain>("Toast")!;
        // The toast counts as the top window, but it does not block clicks, so A stays shown until
        // B covers it.
        Assert.True(Windows.IsTopWindow(toast));
        Assert.True(window.SceneObject.ActiveSelf);

        Windows.Show<Plain>("B");
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.True(toast.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_higher_window_stays_on_top_and_the_lowest_match_is_the_one_closed()
    {
        Plain high = Windows.Show<Plain>("High")!, low = Windows.Show<Plain>("B")!;
        Assert.True(Windows.IsTopWindow(high) && high.Transform.SiblingIndex > low.Transform.SiblingIndex);
        Assert.DoesNotContain("B top", _calls);
        // High and B are both Plain, and a search by type gives the lower one, so CloseTop below
        // closes B and not the window on top.
        Assert.Same(low, Windows.GetOrShow<Plain>());

        Windows.CloseTop<Plain>();
        Assert.Equal((true, false), (high.active, low.active));
        Windows.CloseAll();
        Assert.False(Windows.IsOpend<Plain>());
    }

    [Fact]
    public void A_window_animates_over_a_stopped_game_and_takes_no_taps_until_it_rests()
    {
        // With the scale at 0, the window can come to rest only if its animation ignores the
        // game's time scale.
        Time.Scale = 0;
        var window = Windows.Show<AnimatedWindowBase>()!;
        var part = window.closeButton!.RectTransform;
        // The window starts transparent, with its part shrunk by 1.4 and moved by 20, the
        // displacement set in the template.
        Assert.Equal((0, 1 / 1.4f, 20), (window.animator.canvasGroup!.Alpha, part.LocalScale.X, part.AnchoredPosition.Y));
        Assert.False(_host.CanTap("Close"));

        _host.Run(0.3);
        Assert.Equal((1, 1, 0), (window.animator.canvasGroup.Alpha, part.LocalScale.X, part.AnchoredPosition.Y));
        _host.Tap("Close").Run(0.3);
        Assert.False(window.SceneObject.ActiveSelf);
        // Once hidden, the part is back at its resting scale and place.
        Assert.Equal((1, 0), (part.LocalScale.X, part.AnchoredPosition.Y));
        Assert.Null(HitTest.At(Screen.Size / 2));
    }

    [Fact]
    public void A_window_is_reused_only_once_it_has_finished_closing()
    {
        var first = Windows.Show<AnimatedWindowBase>()!;
        first.Close();
        // The first window is still closing, so this show has to make another.
        Assert.NotSame(first, Windows.Show<AnimatedWindowBase>());
        _host.RunUntil(() => !first.SceneObject.ActiveSelf);

        Assert.Same(first, Windows.Show<AnimatedWindowBase>());
        _host.Run(0.3);
        Assert.Equal((1, 1), (first.animator.canvasGroup!.Alpha, first.closeButton!.Transform.LocalScale.X));
    }

    [Fact]
    public void A_delayed_part_comes_to_rest_when_it_is_shown_again_before_its_hide_has_ended()
    {
        var part = Scene.Add(Ui.Box("Part")).RectTransform;
        var animated = new AnimatedObject(part, new() { displacement = new(0, 20, 0), offset = 50 });
        animated.StartHideAnimation(1).Forget();
        _host.Run(1.3);

        // Nothing waited for the hide to end, so what is left of it must not move the part once
        // the show has begun.
        animated.StartShowAnimation(1).Forget();
        _host.Run(2);
        Assert.Equal((1, 0), (part.LocalScale.X, part.AnchoredPosition.Y));
    }

    [Fact]
    public void An_unknown_window_is_an_error_in_the_log()
    {
        Assert.Null(Windows.Show<Plain>("C"));
        Assert.Equal($"Window by type: {typeof(Plain).FullName}, with name: C not found", Assert.Single(_host.Errors));
    }

    /// <summary>
    /// The template calls make for each window it builds, so no two of them share a Plain.
    /// </summary>
    static void AddTemplate(string name, Func<Plain> make) => Resources.Add("Windows/" + name, new Template<Plain>(name, () => Ui.Box("").Add(make())));

    sealed class Plain(List<string> calls) : WindowBase
    {
        public override void OnOpened() => Note("opened");

        public override void OnClosed() => Note("closed");

        public override void OnTop() => Note("top");

        public override void OnBottom() => Note("bottom");

        void Note(string hook) => calls.Add($"{SceneObject.Name} {hook}");
    }
}
