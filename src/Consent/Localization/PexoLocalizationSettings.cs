namespace Pexo;

/// <summary>A text and the code it is found by.</summary>
public sealed record PexoLocalization(string Code, string LocalizedText);

/// <summary>Translated texts beyond the dialog's own. The flow reads none of them.</summary>
public sealed record PexoLocalizationSettings(IReadOnlyList<PexoLocalization> Localization);
