/*
 * Shrinks a button to 95% on a press and springs it back on release, with a curve set by the
 * animation type. Leaving the button counts as a release, and the pressed flag lets one press
 * spring back once.
 */
namespace EngineHelpers;

public enum ButtonAnimationtype { None, Elastic, Back }

/// <summary>A button that dips while it is pressed, also when the game is paused.</summary>
public sealed class ButtonAnimation : Button, IHoverHandler
{
    const float PressedScale = 0.95f;
    const float PressSeconds = 0.1f;

    public ButtonAnimationtype buttonAnimType = ButtonAnimationtype.Elastic;

    bool _isDown;

    public override void OnPointerDown(PointerEvent pointer)
    {
        _isDown = true;
        ScaleTo(PressedScale, PressSeconds, Ease.OutCubic);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        // After an exit has released the button, the pointer-up that follows stops here, as does a
        // pointer merely passing over.
        if (!_isDown)
            return;
        _isDown = false;
        var (seconds, ease) = buttonAnimType switch
        {
            ButtonAnimationtype.Elastic => (0.4f, Ease.OutElastic),
            ButtonAnimationtype.Back => (0.25f, Ease.OutBack),
            _ => (0.25f, Ease.OutCubic),
        };
        ScaleTo(1, seconds, ease);
    }

    public void OnPointerExit(PointerEvent pointer) => OnPointerUp(pointer);

    void ScaleTo(float scale, float seconds, Ease ease)
    {
        // A quick release would otherwise leave two tweens pulling at the scale.
        Transform.KillTweens();
        Transform.ScaleTo(scale, seconds).Ease(ease).Unscaled();
    }
}
