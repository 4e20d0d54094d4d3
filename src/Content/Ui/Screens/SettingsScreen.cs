/*
 * Builds the settings card on a hidden canvas and wires its controls into a UISettingsMenu. Switch
 * makes a row with its button and check mark, while Build adds the second icon for the off state
 * and hands both icons to the menu. The opening button comes from outside and is only passed on.
 */
namespace Rumblock.Content;

/// <summary>The settings pop-up.</summary>
static class SettingsScreen
{
    /// <summary>
    /// Build and Switch both place icons by IconLeft, so a row's on and off icons lie exactly over
    /// each other.
    /// </summary>
    const float RowWidth = 420, IconSize = 54, IconLeft = 16;

    /// <param name="opener">The button that opens it, which belongs to the hub.</param>
    public static UISettingsMenu Build(BlobButton opener)
    {
        var card = Card("Settings",
            Switch("Sound", Icon("sound", IconSize).Named("Sound on").Out(out var soundOn), out var sound, out var soundCheck)
                .With(Icon("sound-off", IconSize).Named("Sound off").At(Anchor.Left, IconLeft).Out(out var soundOff)),
            Switch("Vibration", Icon("vibration", IconSize).Named("Vibration on").Out(out var vibrationOn), out var vibration, out var vibrationCheck)
                .With(Icon("vibration-off", IconSize).Named("Vibration off").At(Anchor.Left, IconLeft).Out(out var vibrationOff)),
            Button("Terms and privacy", Tone.Navigate, out var terms, RowWidth, 68),
            Button("Privacy options", Tone.Navigate, out var privacy, RowWidth, 68),
            Button("Done", Tone.Go, out var close).Having(new Shortcut(Key.Escape)));
        var menu = ScreenCanvas("Settings menu", CanvasOrder.Popups).Hidden()
            .With(Dim(alpha: 1).Having(new CanvasGroup()).Get(out CanvasGroup backdrop), card)
            .Add(new UISettingsMenu
            {
                _settingsButton = opener,
                _soundButton = sound,
                _vibrationButton = vibration,
                _consentButton = terms,
                _privacyButton = privacy,
                _background = backdrop,
                _panel = card.Transform,
                _checkSound = soundCheck,
                _checkVibra = vibrationCheck,
                _soundOn = soundOn,
                _soundOff = soundOff,
                _vibraOn = vibrationOn,
                _vibraOff = vibrationOff,
            });
        // The menu has no field for this button, so it is bound here, once the menu exists.
        close.OnClickEvent.Bind(menu.Closed);
        return menu;
    }

    /// <summary>
    /// The whole plate is the button, so a press anywhere on the row counts. The icon ends at 16 +
    /// 54 = 70, the text runs from 86 to 326, and the checkbox starts at 420 - 16 - 52 = 352. A
    /// longer name or a bigger icon has to fit those gaps.
    /// </summary>
    static SceneObject Switch(string name, SceneObject icon, out BlobButton button, out SceneObject check) =>
        Plate(Theme.RowFill, RowWidth, 84, outlined: false).Named(name).Having(button = new()).With(
            icon.At(Anchor.Left, IconLeft),
            InkText(name, 30, 240, TextAlign.Left).At(Anchor.Left, 86),
            Checkbox(52, out check).At(Anchor.Right, 16));
}
