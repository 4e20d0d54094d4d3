namespace Rumblock.Engine;

/// <summary>Lets a key press the button on its object, whenever a tap could.</summary>
public sealed class Shortcut(Key key) : Component
{
    static int _lastFrame;

    static Shortcut() => Statics.Register(typeof(Shortcut));

    protected override void OnUpdate()
    {
        // One press is one click, even if that click uncovers another button with the same key.
        if (!Input.WasPressed(key) || _lastFrame == Time.FrameCount || !HitTest.Reaches(SceneObject))
            return;
        _lastFrame = Time.FrameCount;
        PointerRouter.Click(SceneObject);
    }
}
