/*
 * Animates one part of a window between its resting state and a displaced, scaled one. Both
 * animations begin with Preparation, which stops the running tweens and records the resting state
 * the first time. They then wait out the part's delay, and go on only if no newer animation has
 * begun and the transform still exists.
 */
namespace UniTools;

/// <summary>A part's resting scale and its resting place against its anchors, which holds when the window is resized.</summary>
public sealed record StateData(Vector3 Scale, Vector3 Position);

/// <summary>One part of an animated window.</summary>
public sealed class AnimatedObject(RectTransform transform, AnimationSettings? settings = null)
{
    const float SettleTime = 0.1f;

    readonly bool _useDefaultSettings = settings == null;
    AnimationSettings _settings = settings ?? new();
    StateData? _startState;

    // Counts the shows and hides, so that one which was waiting can tell that another has taken over.
    int _animation;

    public RectTransform transform { get; } = transform;

    /// <summary>
    /// Settings given to the constructor win over the defaults passed here.
    /// </summary>
    public StateData Preparation(AnimationSettings? defaultSettings)
    {
        _animation++;
        transform.KillTweens();
        if (defaultSettings != null && _useDefaultSettings)
            _settings = defaultSettings;
        // Recorded once, before the first animation moves anything; read again later, it could
        // catch the part halfway.
        return _startState ??= new(transform.LocalScale, transform.AnchoredPosition.ToVector3());
    }

    public void Reset()
    {
        if (_startState != null)
            (transform.AnchoredPosition, transform.LocalScale) = (_startState.Position.ToVector2(), _startState.Scale);
    }

    public async Task StartShowAnimation(float duration, AnimationSettings? defaultSettings = null)
    {
        var (scale, position) = Preparation(defaultSettings);
        // The part jumps to its starting state before the delay, so it doesn't wait in its resting
        // place. A scale of 1 with a force of 1.4 starts at about 0.71.
        var force = _settings.scaleForce;
        (transform.AnchoredPosition, transform.LocalScale) = ((position + _settings.displacement).ToVector2(), scale / force);
        if (!await Stagger(duration))
            return;

        if (!force.isZeroVector && force.punchScaleForce == 0)
        {
            transform.ScaleTo(scale, duration).Unscaled();
        }
        else if (!force.isZeroVector)
        {
            // With a punch of 0.1 and a duration of 0.2 seconds, the scale goes to 1.1 in 0.1
            // seconds and back to 1 in the other 0.1.
            transform.ScaleTo(scale * (1 + force.punchScaleForce), duration - SettleTime).Unscaled()
                .OnComplete(() => transform.ScaleTo(scale, SettleTime).Unscaled());
        }
        Slide(-_settings.displacement, duration);
    }

    public async Task StartHideAnimation(float duration, AnimationSettings? defaultSettings = null)
    {
        var rest = Preparation(defaultSettings);
        // The tweens just stopped may have left the part anywhere, and the relative slide below
        // must start from rest.
        Reset();
        if (!await Stagger(duration))
            return;

        if (!_settings.scaleForce.isZeroVector)
            transform.ScaleTo(rest.Scale / _settings.scaleForce, duration).Unscaled();
        Slide(_settings.displacement, duration);
        // Back to rest once hidden, unless a newer show or hide now owns the part.
        if (await Undisturbed(duration))
            Reset();
    }

    /// <summary>
    /// An offset of 50 with a duration of 0.2 gives a delay of 0.1 seconds.
    /// </summary>
    Task<bool> Stagger(float duration) => Undisturbed(duration / 100 * _settings.offset);

    async Task<bool> Undisturbed(float seconds)
    {
        int animation = _animation;
        await TaskTools.WaitForSeconds(seconds);
        return animation == _animation && transform.Exists();
    }

    void Slide(Vector3 offset, float duration)
    {
        if (offset.Normalized != Vector3.Zero)
            transform.MoveBy(offset, duration).Unscaled();
    }
}
