using Pexo.Steps;

namespace Pexo;

/// <summary>What the terms dialog shows, and the steps of the flow. The content adds it as a resource.</summary>
public sealed partial class UserConsentSettings
{
    public const string GdprSettingsFileName = "UserConsentSettings";

    public static readonly Version ShippedTermsVersion = new(1, 0);

    public required Template<GDPRWindowController> PopupPrefab { get; init; }
    public required string TermsLink { get; init; }
    public required string PrivacyLink { get; init; }
    public required string CompanyName { get; init; }
    public Sprite? CompanyLogo { get; init; }

    /// <summary>Stands above the company's logo, which then shrinks.</summary>
    public Sprite? SecondLogo { get; init; }

    /// <summary>Runs alongside <see cref="Steps"/>.</summary>
    public InitStep InitPexoStep { get; init; } = new();

    public IReadOnlyList<BaseStep> Steps { get; init; } = [new GdprStep(), new CmpStep(), new AttStep()];
    public PrewarmedAttStep PrewarmedAttPexoStep { get; init; } = new();
    public SettingsCmpStep SettingsCmpStep { get; init; } = new();

    /// <summary>A player who accepted another version is asked again.</summary>
    public Version TermsPrivacyVersion { get; set; } = ShippedTermsVersion;

    /// <exception cref="InvalidOperationException">The steps aren't the terms, then the form, then app tracking.</exception>
    public void CheckSteps()
    {
        // With the terms first, any form step comes after them.
        string? fault =
            !Steps.OfType<GdprStep>().Any() ? "GDPR step is required!"
            : Steps[0] is not GdprStep ? "GDPR step should be first!"
            : !Steps.OfType<CmpStep>().Any() ? "CMP step is required!"
            : !Steps.OfType<AttStep>().Any() ? "ATT step is required for IOS 14.5+!"
            : !Steps.SkipWhile(step => step is not CmpStep).OfType<AttStep>().Any() ? "ATT step should be after CMP step!"
            : null;
        if (fault != null)
            throw new InvalidOperationException(UserConsentManager.LogPrefix + fault);
    }
}
