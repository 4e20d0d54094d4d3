namespace Pexo;

/// <summary>Everything that the terms dialog shows.</summary>
/// <param name="Overflows">The texts are in visual order and bring their own line breaks.</param>
public sealed record ConsentDialogContent(
    string Header, string Text, string Terms, string Privacy, string Accept, bool IsHindi, bool IsThai, bool IsArabic, bool Overflows,
    string TermsLink, string PrivacyLink, string CompanyName, Sprite? CompanyLogo, Sprite? SecondLogo)
{
    public static ConsentDialogContent From(UserConsentSettings settings, UserConsentLocalization texts) => new(
        texts.GetGDPRHeaderLocalized(), texts.GetGDPRDescriptionLocalized(settings.CompanyName),
        texts.GetGDPRTermsButtonTextLocalized(), texts.GetGDPRPrivacyButtonTextLocalized(), texts.GetAcceptText(),
        texts.GetIsHindi(), texts.GetIsThai(), texts.GetIsArabic(), texts.IsOverflowRequired(),
        settings.TermsLink, settings.PrivacyLink, settings.CompanyName, settings.CompanyLogo, settings.SecondLogo);
}
