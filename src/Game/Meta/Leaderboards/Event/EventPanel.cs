/*
 * Turns a run's event points into a number of steps above the lowest rate, and shows them on a
 * slider with the matching rate. Show resets the panel and hides it when there is no step to lose
 * or the event isn't under way. Otherwise Animate either holds the slider still, if the run was
 * long enough, or repeats a flash and a drain until the warning time is up. Both tweens are kept
 * in fields so that Stop can end the cycle.
 */
namespace Game;

/// <summary>
/// The strip on the continue panel that shows the multiplier a run's event points have reached.
/// When the run was too short to keep it, the multiplier drains away, to urge the player on.
/// </summary>
public sealed class EventPanel : ConnectableBehaviour
{
    const float WarningDuration = 3;
    const float FlashDuration = 0.2f;

    /// <summary>In multiplier steps a second.</summary>
    const float DrainSpeed = 4;

    const float NegligibleDistance = 0.001f;

    internal Label timerText = null!, fruitsCounterText = null!, rateText = null!, x1Text = null!, multiplayerText = null!;
    internal Image pointIcon = null!, sliderPointIcon = null!;
    internal Color warningColor;

    /// <summary>Counts the steps above the basic rate.</summary>
    internal Slider slider = null!;

    List<EventLeaderBoardXRate> _rates = [];
    float? _animateStarted;
    Tween? _sliderTween, _x1Tween;

    public void Show()
    {
        var service = ServiceLocator.Resolve<EventLeaderBoardService>()!;
        int points = (int)Controllers.Data.GetCurrency(CurrencyType.EventPoints)!.Count;
        _rates = service.settings.xRate;
        var reached = service.GetXRate(points);
        // Rates are listed highest threshold first, so steps count from the end: with four rates,
        // the one at index 1 gives 4 - 1 - 1 = 2. The lowest rate gives 0, as does none reached.
        int steps = reached == null ? 0 : _rates.Count - 1 - _rates.IndexOf(reached);

        Stop();
        SceneObject.SetActive(steps > 0 && service.IsUnderWay);
        if (!SceneObject.ActiveSelf)
            return;

        connections += timerText.StartRefreshTimer(service.TimeToRefresh(), null);
        pointIcon.Sprite = sliderPointIcon.Sprite = service.CurrentEvent.currencyIcon;
        slider.MaxValue = _rates.Count;
        fruitsCounterText.Text = $"{points}";
        multiplayerText.Text = FormattableString.Invariant($"Revive to keep your x{reached!.rate} multiplier");
        Animate(steps);
    }

    public void ResetSliderText()
    {
        // Reverses the count of steps in Show. With four rates, a value of 2 gives index 1, and so
        // does 1.5: while draining, a rate stays on show until the slider reaches the step below.
        int index = (int)(_rates.Count - slider.Value / slider.MaxValue * _rates.Count) - 1;
        rateText.Text = $"x{(int)_rates.AtSafe(index)!.rate}";
    }

    public void Animate(float targetValue)
    {
        _x1Tween?.Kill();
        if (EventLeaderBoardService.CanGetXRate())
        {
            SetSlider(targetValue);
            return;
        }
        // The clock starts on the first round and is checked only between rounds. From 2 steps a
        // round takes 0.8 s of flashing and 0.5 s of draining, so the fourth check, at about 3.9
        // s, stops it with the slider at 0.
        if (Time.Now - (_animateStarted ??= Time.Now) >= WarningDuration)
        {
            _animateStarted = null;
            return;
        }

        _sliderTween?.Kill();
        SetSlider(targetValue);
        // The drain starts while the delay's argument is worked out, and its length becomes the
        // wait before the next round, which refills the slider.
        _x1Tween = Tween.Sequence(this).Then(Tint(warningColor)).Then(Tint(Color.White)).Then(Tint(warningColor)).Then(Tint(Color.White))
            .OnComplete(() => _x1Tween = Tween.DelayedCall(AnimateSliderTo(0, DrainSpeed), () => Animate(targetValue)));
    }

    /// <returns>The seconds it takes.</returns>
    public float AnimateSliderTo(float target, float speed)
    {
        _sliderTween?.Kill();
        target = Math.Clamp(target, 0, slider.MaxValue);
        float distance = MathF.Abs(target - slider.Value);
        // Covers a slider already at its target, and keeps a speed of zero out of the division
        // below.
        if (speed <= 0 || distance <= NegligibleDistance)
        {
            SetSlider(target);
            return 0;
        }
        _sliderTween = Tween.Value(slider.Value, target, distance / speed, SetSlider).Ease(Ease.Linear);
        return distance / speed;
    }

    protected override void OnDisable() => Stop();

    Tween Tint(Color color) => Tween.Of(x1Text, FlashDuration, () => x1Text.Color, (from, t) => x1Text.Color = Color.Lerp(from, color, t));

    void SetSlider(float value)
    {
        slider.Value = value;
        ResetSliderText();
    }

    /// <summary>
    /// A killed flash can leave the text tinted, so its colour is put back here.
    /// </summary>
    void Stop()
    {
        connections.DisconnectAll();
        _x1Tween?.Kill();
        _sliderTween?.Kill();
        (_animateStarted, x1Text.Color) = (null, Color.White);
    }
}
