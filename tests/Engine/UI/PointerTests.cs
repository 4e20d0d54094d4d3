/*
 * Sends pointer, key and focus events through the host and checks which widget takes them.
 * HitTest.At shows who would get the pointer at a point, while Recorder widgets keep the events
 * they heard as text. Presses and releases are sent in order, because what a release means depends
 * on the widget that was pressed.
 */
namespace Rumblock.Tests;

public sealed class PointerTests : UiFixture
{
    /// <summary>
    /// The press lands on a child 20 wide inside a button 100 wide. A move of 30 leaves the child
    /// but not the button, so it is still a click; 80 leaves both. Losing the focus ends the press
    /// without a click.
    /// </summary>
    [Theory]
    [InlineData(InputKind.PointerUp, 30, "down up click")]
    [InlineData(InputKind.PointerUp, 80, "down up ")]
    [InlineData(InputKind.FocusLost, 0, "down up ")]
    public void Only_a_release_over_the_pressed_widget_is_a_click(InputKind end, float moved, string expected)
    {
        var button = Add(Root, new Recorder());
        Add(button.SceneObject, new Image { BlocksPointer = true }, 20, 20);
        var to = Middle + Vector2.UnitX * moved;

        Host.Send(new(InputKind.PointerDown, Middle), new(InputKind.PointerMove, to), new(end, to));

        Assert.Equal(expected, button.Heard);
    }

    [Fact]
    public void The_topmost_taker_gets_the_pointer()
    {
        var popup = NewCanvas(order: 1);
        var lower = Add(Root, new Recorder());
        var later = Add(Root, new Recorder());
        Add(Root, new Image());
        Assert.Same(later.SceneObject, HitTest.At(Middle));

        var curtain = Add(popup, new Image { BlocksPointer = true });
        Assert.Same(curtain.SceneObject, HitTest.At(Middle));

        // The popup now lets the pointer through, and a disabled widget is passed over, so the hit
        // falls to the lower one.
        popup.Add(new CanvasGroup { TakesPointer = false });
        later.Enabled = false;
        Assert.Same(lower.SceneObject, HitTest.At(Middle));

        // Only the popup may take input during the suspension, and it takes none, so nothing is
        // hit.
        Suspension.Begin(popup);
        Assert.Null(HitTest.At(Middle));
    }

    [Fact]
    public void A_hit_follows_scale_and_rotation_and_ends_at_a_clip()
    {
        var clip = Add(Root, new Clip(), 300, 300);
        var bar = Add(clip.SceneObject, new Recorder(), 200, 10);
        (bar.Transform.LocalScale, bar.Transform.LocalEulerAngles) = (new(3), new(0, 0, 45));

        // Scaled by 3, the bar is 600 by 30 along the rising diagonal. (140, 140) is about 198
        // along it, within its half-length of 300; (140, -140) is off to its side; (160, 160) is
        // on the bar but outside the clip, which ends at 150.
        Assert.Same(bar.SceneObject, HitTest.At(Middle + new Vector2(140, 140)));
        Assert.Null(HitTest.At(Middle + new Vector2(140, -140)));
        Assert.Null(HitTest.At(Middle + new Vector2(160, 160)));

        bar.Transform.LocalScale = default;
        Assert.Null(HitTest.At(Middle));
    }

    [Fact]
    public void A_widget_that_goes_away_under_the_pointer_passes_no_click_to_the_one_beneath()
    {
        Recorder lower = Add(Root, new Recorder()), upper = Add(Root, new Recorder());

        Host.Send(new InputEvent(InputKind.PointerDown, Middle));
        upper.SceneObject.Destroy();
        Host.Send(new InputEvent(InputKind.PointerUp, Middle));

        Assert.Equal(("", "down "), (lower.Heard, upper.Heard));
    }

    [Fact]
    public void One_key_press_clicks_only_the_topmost_button_with_that_shortcut()
    {
        var upper = Add(NewCanvas(order: 1), new Button());
        var lower = Add(Root, new Recorder());
        // The first press destroys its own button, so the lower one becomes topmost during that
        // press and must still not hear it.
        upper.OnClick.Bind(upper.SceneObject.Destroy);
        upper.SceneObject.Add(new Shortcut(Key.Escape));
        lower.SceneObject.Add(new Shortcut(Key.Escape));

        Host.Press(Key.Escape);
        Assert.Equal((false, ""), (upper.Exists(), lower.Heard));

        Host.Press(Key.Escape);
        Assert.Equal("down up click", lower.Heard);
    }

    [Fact]
    public void The_joystick_starts_under_the_pointer_follows_keys_and_lets_go_with_the_focus()
    {
        RectTransform ring = RectTransform.Create("Ring", 100, 100).RectTransform, knob = RectTransform.Create("Knob", 40, 40).RectTransform;
        var stick = Add(Root, new Joystick(ring, knob), 540, 960);
        stick.SceneObject.With(ring.SceneObject.With(knob.SceneObject));

        // The ring moves to where the pointer goes down. Its radius is 50, so 25 to the right
        // gives 0.5, and the 700 upwards below is limited to a length of 1.
        Host.Send(new(InputKind.PointerDown, new(100, 200)), new(InputKind.PointerMove, new(125, 200)));
        Near.Equal(new(0.5f, 0), stick.Direction);
        Host.Send(new InputEvent(InputKind.PointerMove, new(100, 900)));
        Near.Equal(Vector2.UnitY, stick.Direction);

        Host.Send(new(InputKind.PointerUp), new(InputKind.KeyDown, Key: Key.A), new(InputKind.KeyDown, Key: Key.Down));
        Near.Equal(-Vector2.One.Normalized, stick.Direction);

        // Key.A and Key.Down were never released, so a zero direction shows that losing the focus
        // drops held keys as well as the pointer.
        Host.Send(new(InputKind.PointerDown, Middle), new(InputKind.PointerMove, Vector2.Zero), new(InputKind.FocusLost));
        Assert.Equal(default, stick.Direction);
    }
}
