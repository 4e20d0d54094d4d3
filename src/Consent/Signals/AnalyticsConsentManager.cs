/*
 * Turns consent answers into signals for the analytics back end and switches its data collection
 * on or off. A single yes or no, and the purposes read from the shared preferences, both end in
 * SetConsentSignals. If the back end reports that it hasn't started, the call is handed to a
 * PendingCall to be repeated; consent and collection have one each, and a new request first drops
 * the older one of its kind. A missing back end or another exception is logged and ends the
 * attempt.
 */
namespace Pexo;

/// <summary>Hands the player's consent to the analytics back end, waiting up to a minute for it to start.</summary>
public static class AnalyticsConsentManager
{
    const string Prefix = "[Analytics Consent Manager] ";

    /// <summary>
    /// Two separate waits, so that postponing the collection switch doesn't displace a consent that
    /// is still waiting, or the reverse.
    /// </summary>
    static PendingCall _pendingConsent = null!, _pendingCollection = null!;

    static AnalyticsConsentManager() => Statics.Register(typeof(AnalyticsConsentManager), () =>
    {
        // A function rather than a stored object, so the back end is looked up afresh on each
        // call, retries included.
        FindBackend = () => Outside.Analytics;
        _pendingConsent = new(giveUp: () => Warn("Gave up waiting for Analytics after 60s."));
        _pendingCollection = new(giveUp: () => Warn("Gave up waiting for Analytics to enable analytics collection after 60s."));
    });

    /// <summary>Gives nothing in a build without analytics.</summary>
    public static Func<IAnalyticsBackend?> FindBackend { get; set; } = null!;

    public static bool BackendAvailable() => Backend() != null;

    public static void SetConsent(bool granted) => SetConsentSignals(granted, granted, granted, granted);

    /// <summary>Also switches collection on: the signals decide what the back end may keep.</summary>
    public static void SetConsentSignals(bool analyticsStorage, bool adStorage, bool adUserData, bool adPersonalization)
    {
        // An older answer that is still waiting must not overrule this one.
        _pendingConsent.Drop();
        if (Backend() is not { } backend)
        {
            Info("Analytics not found!");
            return;
        }

        try
        {
            // Consent goes in before collection is enabled, so that collection doesn't start under
            // older signals. If this call throws, the enabling below is skipped too.
            backend.SetConsent(new Dictionary<ConsentType, ConsentStatus>
            {
                [ConsentType.AnalyticsStorage] = StatusOf(analyticsStorage),
                [ConsentType.AdStorage] = StatusOf(adStorage),
                [ConsentType.AdUserData] = StatusOf(adUserData),
                [ConsentType.AdPersonalization] = StatusOf(adPersonalization),
            });
            Info($"Consent signals applied: analytics={analyticsStorage} adStorage={adStorage} adUserData={adUserData} adPersonalization={adPersonalization}");
            backend.SetCollectionEnabled(true);
        }
        catch (BackendNotStartedException)
        {
            if (!_pendingConsent.IsQuiet)
                Warn("Analytics not yet initialized. Will retry automatically.");
            // The lambda keeps the four flags of this call, and the retry runs the whole method
            // again. A back end that still hasn't started thus leads back here and to another
            // postponement.
            _pendingConsent.Postpone(() =>
            {
                if (!_pendingConsent.IsQuiet)
                    Info("Applying pending consent after Analytics init.");
                SetConsentSignals(analyticsStorage, adStorage, adUserData, adPersonalization);
            });
        }
        catch (Exception exception)
        {
            Error($"Failed to set consent: {exception}");
        }
    }

    /// <summary>Applies the purposes that the messaging service has stored, if it has stored any.</summary>
    public static void ApplyConsentFromForm()
    {
        // The empty default makes an absent key and a failed read look alike: both leave the
        // present consent untouched.
        string purposes = GetAndroidDefaultSharedPrefsString(Tcf.PurposeConsentsKey, "");
        if (purposes.Length == 0)
        {
            Info("IABTCF_PurposeConsents is empty, skipping consent apply.");
            return;
        }

        var (storage, personalisedAds) = Tcf.ChoicesIn(purposes);
        Info($"IABTCF_PurposeConsents: {purposes}, purpose1={storage}, purpose4={personalisedAds}");
        // Storage decides the first three signals, and personalised ads need both choices. With
        // storage granted and personalised ads refused, only the last signal is denied; with
        // storage refused, all four are.
        SetConsentSignals(storage, storage, storage, storage && personalisedAds);
    }

    /// <summary>
    /// Sets the collection switch alone and leaves the consent signals as they are. Without a back
    /// end it just returns, since Backend has already logged that.
    /// </summary>
    public static void SetAnalyticsCollectionEnabled(bool enabled)
    {
        _pendingCollection.Drop();
        if (Backend() is not { } backend)
            return;
        try
        {
            backend.SetCollectionEnabled(enabled);
            Info($"Analytics collection enabled: {enabled}");
        }
        catch (BackendNotStartedException)
        {
            if (!_pendingCollection.IsQuiet)
                Warn("Analytics not yet initialized. Will retry enabling analytics collection.");
            _pendingCollection.Postpone(() => SetAnalyticsCollectionEnabled(enabled));
        }
        catch (Exception exception)
        {
            Error($"Failed to set analytics collection: {exception}");
        }
    }

    /// <summary>
    /// A read that throws is logged and gives the default, so callers need no handling of their
    /// own.
    /// </summary>
    public static string GetAndroidDefaultSharedPrefsString(string key, string defaultValue)
    {
        try
        {
            return Outside.SharedPreferences.GetString(key, defaultValue);
        }
        catch (Exception exception)
        {
            Error($"Failed to read {key} from Android SharedPreferences: {exception}");
            return defaultValue;
        }
    }

    /// <summary>
    /// Gives null both when the lookup finds nothing and when it throws, logging each case
    /// differently, so callers have just the null to test.
    /// </summary>
    static IAnalyticsBackend? Backend()
    {
        try
        {
            if (FindBackend() is { } backend)
                return backend;
            Warn("Analytics back end type not found in loaded assemblies.");
        }
        catch (Exception)
        {
            Error("Got exception while trying to find Analytics");
        }
        return null;
    }

    static ConsentStatus StatusOf(bool granted) => granted ? ConsentStatus.Granted : ConsentStatus.Denied;

    static void Info(string message) => UserConsentManager.Log(Prefix + message);

    static void Warn(string message) => UserConsentManager.LogWarning(Prefix + message);

    static void Error(string message) => UserConsentManager.LogError(Prefix + message);
}
