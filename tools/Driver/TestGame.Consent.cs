namespace Rumblock.Driver;

// The terms dialog and the consent form.
public sealed partial class TestGame
{
    /// <summary>The first frame of a first launch on a machine with this locale. "de-DE" gets the consent form; "en-US" doesn't.</summary>
    public static TestGame NewPlayerIn(string locale, Action? prepare = null) => NewPlayer(prepare: () =>
    {
        ((HeadlessPlatform)Application.Platform).Locale = locale;
        prepare?.Invoke();
    });

    static void StoreAcceptedTerms() => new UserConsentContext(version: null) { GdprConsent = true }.SaveTermsPrivacyVersion(UserConsentSettings.ShippedTermsVersion);
}
