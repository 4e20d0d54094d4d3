namespace Pexo;

/// <summary>The dialog's font for Hindi.</summary>
/// <param name="IsLegacyEncoded">The font draws Devanagari for Latin codes, so its texts need <see cref="UnicodeToKruti"/>.</param>
public sealed record DevanagariFont(Font Font, bool IsLegacyEncoded)
{
    /// <summary>Gives the label this font, and its text the encoding that the font expects.</summary>
    public void ApplyTo(Label label) => (label.Font, label.Text) = (Font, IsLegacyEncoded ? UnicodeToKruti.Convert(label.Text) : label.Text);
}
