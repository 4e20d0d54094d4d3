/*
 * Moves a stored number down or up by one per press and rewrites the label each time; the clamp to
 * 0..80 means that a right press at 80 leaves 80.
 */
using System.Globalization;

namespace Game.UI;

/// <summary>A stepper for the settings' scratch value.</summary>
public sealed class UITest : Component
{
    const int Highest = 80;

    internal Label text = null!;

    public void UpdateText() => text.Text = App.GameSettings.Test.ToString(CultureInfo.InvariantCulture);

    public void PressButtonLeft() => Step(-1);

    public void PressButtonRight() => Step(1);

    protected override void OnStart() => UpdateText();

    void Step(int by)
    {
        App.GameSettings.Test = Math.Clamp(App.GameSettings.Test + by, 0, Highest);
        UpdateText();
    }
}
