namespace Pexo;

/// <summary>Puts a template's fixed Hindi text into the dialog's Hindi font.</summary>
public sealed class hindiGlyph : Component
{
    internal Label hindiText = null!;
    internal DevanagariFont font = null!;

    protected override void OnStart() => font.ApplyTo(hindiText);
}
