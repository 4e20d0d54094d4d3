/*
 * Opens and closes the settings pop-up with tweens and passes its button presses on to the system
 * settings and the consent manager. Initiation has to run first, as it ties the buttons and the
 * two toggle events to their handlers. The toggle buttons leave the icons alone; these change when
 * the toggle events arrive. Open and Closed both ask IsMoving, so a press during either animation
 * is dropped.
 */
namespace Game.UI;

/// <summary>The pop-up with the sound and vibration switches and the two ways back to the consent dialogs.</summary>
public sealed class UISettingsMenu : ConnectableBehaviour
{
    const float Duration = 0.3f;
    const float BackdropAlpha = 0.75f;

    internal BlobButton _settingsButton = null!, _soundButton = null!, _vibrationButton = null!, _consentButton = null!, _privacyButton = null!;
    internal CanvasGroup _background = null!;
    internal Transform _panel = null!;
    internal SceneObject _checkSound = null!, _checkVibra = null!;

    /// <summary>The sound's and the vibration's icons with their waves, and without them.</summary>
    internal SceneObject _soundOn = null!, _soundOff = null!, _vibraOn = null!, _vibraOff = null!;

    static UserConsentManager Consent => UserConsentManager.Instance;

    /// <summary>
    /// Both are asked because Closed runs its tweens in turn: while the backdrop fades, the panel
    /// is already still.
    /// </summary>
    bool IsMoving => _panel.IsTweening() || _background.IsTweening();

    /// <summary>Called once by the start-up, before it raises the two switches' events.</summary>
    public void Initiation()
    {
        connections += EngineTools.Subscribe<Action<bool>>(h => Events.OnToggleSoundChanged += h, h => Events.OnToggleSoundChanged -= h, ToggleSoundChanged);
        connections += EngineTools.Subscribe<Action<bool>>(h => Events.OnToggleVibraChanged += h, h => Events.OnToggleVibraChanged -= h, ToggleVibraChanged);
        connections += _settingsButton.Subscribe(Open);
        connections += _soundButton.Subscribe(SoundToggleButton);
        connections += _vibrationButton.Subscribe(VibraToggleButton);
        connections += _consentButton.Subscribe(ButtonConsent);
        connections += _privacyButton.Subscribe(ButtonPrivacyPolicy);
        // Kept among the connections so that disposing of them also stops tweens that are still
        // running.
        connections += new DisposableAction(KillTweens);
    }

    public void Open()
    {
        if (IsMoving)
            return;
        // Input stays off until the panel's tween completes, 0.3 seconds later.
        Controllers.MyInput.SetInput(false);
        (_background.Alpha, _panel.LocalScale) = (0, Vector3.Zero);
        // Worked out at each opening, as the consent may have changed since the last; both
        // conditions must hold.
        _privacyButton.SetActive(Consent.NeedShowCmpButton() && Consent.GdprConsent);
        SceneObject.SetActive(true);
        _background.FadeTo(BackdropAlpha, Duration);
        _panel.ScaleTo(1, Duration).Ease(Ease.OutBack).Unscaled().OnComplete(() => Controllers.MyInput.SetInput(true));
    }

    public void Closed()
    {
        if (IsMoving)
            return;
        Controllers.Game.SetGamePause(false);
        // The panel shrinks first, then the backdrop fades, and only then is the object switched
        // off: 0.3 + 0.3 = 0.6 seconds of animation.
        _panel.ScaleTo(0, Duration).Ease(Ease.InBack).Unscaled()
            .OnComplete(() => _background.FadeTo(0, Duration).OnComplete(() => SceneObject.SetActive(false)));
    }

    public void SoundToggleButton() => App.SystemSettings.SwitchSounds();

    public void VibraToggleButton() => App.SystemSettings.SwitchVibra();

    public void ButtonConsent() => Consent.ShowGdprUI(fromSettings: true).Forget();

    public void ButtonPrivacyPolicy() => Consent.ShowCmpFromSettings().Forget();

    public void ToggleSoundChanged(bool value)
    {
        // The two icons get opposite values, so one of them shows whatever the value.
        _checkSound.SetActive(value);
        _soundOn.SetActive(value);
        _soundOff.SetActive(!value);
    }

    public void ToggleVibraChanged(bool value)
    {
        _checkVibra.SetActive(value);
        _vibraOn.SetActive(value);
        _vibraOff.SetActive(!value);
    }

    public void KillTweens()
    {
        _background.KillTweens();
        _panel.KillTweens();
    }
}
