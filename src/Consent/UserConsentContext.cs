using System.Globalization;

namespace Pexo;

/// <summary>What the steps tell each other in this launch, and the answers that are kept in the preferences.</summary>
public sealed class UserConsentContext(Version? version)
{
    public const string PrefsConsentKey = "cons";
    public const string PrefsAttKey = "consatt";
    public const string PrefsCmpKey = "conscmp";
    public const string PrefsPexoVersion = "consver";
    public const string PrefsTermsPrivacyVersion = "constpver";

    static readonly TimeSpan _answerLifetime = TimeSpan.FromDays(30);

    public MessagingStatus CmpConsentStatus { get; set; }

    /// <summary>The messaging service has failed or kept silent in this launch.</summary>
    public bool CmpInitializationError { get; set; }

    public bool IsGpp { get; set; }
    public bool IsAttShownThisTime { get; private set; }
    public bool IsGdprShownThisTime { get; private set; }
    public bool IsCmpShownThisTime { get; private set; }

    public bool GdprConsent
    {
        get => Preferences.GetInt(PrefsConsentKey) > 0;
        set => StoreFlag(PrefsConsentKey, value);
    }

    public bool GdprEverAnswered => Preferences.HasKey(PrefsConsentKey);
    public bool AttEverAnswered => Preferences.HasKey(PrefsAttKey);

    /// <summary>
    /// Whether the form was answered in the last 30 days. An unreadable time is dropped, so that the form is asked again.
    /// A time ahead of the clock by up to 30 days is kept, so that a calendar put back and forth doesn't ask twice; one
    /// further ahead counts as now, so that the form isn't held off for much longer than 30 days.
    /// </summary>
    public bool CmpEverShown
    {
        get
        {
            string stored = Preferences.GetString(PrefsCmpKey);
            if (DateTime.TryParse(stored, CultureInfo.InvariantCulture, out var answered))
            {
                if (answered - Time.UtcNow > _answerLifetime)
                {
                    UserConsentManager.LogWarning($"'{PrefsCmpKey}' lies further ahead of the clock than 30 days, so it counts as now.");
                    SetCmpAnswered();
                    answered = Time.UtcNow;
                }
                return Time.UtcNow - answered < _answerLifetime;
            }
            if (stored.Length > 0)
                Preferences.DeleteKey(PrefsCmpKey);
            return false;
        }
    }

    public void SetAttShownThisTime() => IsAttShownThisTime = true;

    public void SetGdprShownThisTime() => IsGdprShownThisTime = true;

    public void SetCmpShownThisTime() => IsCmpShownThisTime = true;

    public void SetAttAnswered() => StoreFlag(PrefsAttKey, true);

    public void SetCmpAnswered() => StoreText(PrefsCmpKey, Time.UtcNow.ToString(CultureInfo.InvariantCulture));

    public void ResetCmpAnswered() => StoreFlag(PrefsCmpKey, false);

    public void SaveVersionOfPexoAsCurrent()
    {
        if (version == null)
            return;
        StoreText(PrefsPexoVersion, version.ToString());
        UserConsentManager.Log($"Save current version of Pexo: {version}!");
    }

    public bool IsTermsPrivacyVersionMatch(Version terms) => Preferences.GetString(PrefsTermsPrivacyVersion) == terms.ToString();

    public void SaveTermsPrivacyVersion(Version terms) => StoreText(PrefsTermsPrivacyVersion, terms.ToString());

    static void StoreFlag(string key, bool isSet)
    {
        if (isSet)
            Preferences.SetInt(key, 1);
        else
            Preferences.DeleteKey(key);
        Preferences.Save();
    }

    static void StoreText(string key, string text)
    {
        Preferences.SetString(key, text);
        Preferences.Save();
    }
}
