/*
 * Compares the stored terms version with the one in the settings and, if they differ, holds the
 * flow until the player has accepted in the dialog.
 */
namespace Pexo.Steps;

/// <summary>Has the player accept the present version of the terms, in every country.</summary>
public sealed class GdprStep : BaseStep
{
    public override async Task DoStep(UserConsentSettings settings, UserConsentLocalization? localization, UserConsentContext context)
    {
        Log("Gdpr step started");
        Log($"Terms & Privacy version: {settings.TermsPrivacyVersion}");
        // Compared as text: a stored "1.0" matches new Version(1, 0), but not new Version(1, 0,
        // 0), which reads "1.0.0".
        if (context.IsTermsPrivacyVersionMatch(settings.TermsPrivacyVersion))
        {
            Log("Found GDPR consent, skip the step.");
            return;
        }

        Log("No matching accepted version found, starting the dialog flow.");
        context.SetGdprShownThisTime();
        await UserConsentManager.Instance.ShowGdprUI(fromSettings: false);
        // Stored last, so a launch that ends while the dialog is open asks again.
        context.SaveTermsPrivacyVersion(settings.TermsPrivacyVersion);
    }
}
