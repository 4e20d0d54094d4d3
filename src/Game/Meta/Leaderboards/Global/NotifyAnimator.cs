/*
 * OnEnable starts a tween that swings the icon between two scales without end, so OnDisable has to
 * kill it.
 */
namespace Game;

/// <summary>Makes a badge throb for as long as it is shown.</summary>
public sealed class NotifyAnimator : Component
{
    internal Image handIcon = null!;
    internal float minScale = 0.9f, maxScale = 1.1f, animationDuration = 0.5f;
    internal Ease easeType = Ease.InOutSine;

    Tween? _tween;

    protected override void OnEnable()
    {
        // The last tween may have stopped mid-swing, so each start resets the scale.
        handIcon.Transform.LocalScale = new(minScale);
        _tween = handIcon.Transform.ScaleTo(maxScale, animationDuration).Ease(easeType).Loops(Tween.Endless, LoopType.Yoyo);
    }

    protected override void OnDisable() => _tween?.Kill();
}
