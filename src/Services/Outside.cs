namespace Rumblock.Services;

/// <summary>
/// Where the game finds the services outside it. Each is its built-in implementation, made on first use,
/// unless another was assigned earlier in this launch. To make a built-in one slow, silent or failing, see
/// <see cref="Conditions"/>.
/// </summary>
public static class Outside
{
    static Outside() => Statics.Register(typeof(Outside));

    public static ServiceSettings Settings { get => field ??= ServiceSettings.Load(); set; }
    public static Web Web { get => field ??= new(Settings); set; }
    public static IAdMediation Ads { get => field ??= new HouseAds(); set; }
    public static IAnalyticsBackend Analytics { get => field ??= new FileAnalytics(); set; }
    public static IRemoteConfig RemoteConfig { get => field ??= new FileRemoteConfig(); set; }
    public static IAttribution Attribution { get => field ??= new LoggedAttribution(); set; }
    public static ISocial Social { get => field ??= new LoggedSocial(); set; }
    public static IIdentityProvider Identity { get => field ??= new FileIdentityProvider(); set; }
    public static INotifications Notifications { get => field ??= new DesktopNotifications(); set; }
    public static IConsentMessaging Messaging { get => field ??= new LocalConsentMessaging(); set; }

    /// <summary>The store in which the services leave the <see cref="Tcf"/> keys for each other. Whoever writes to it saves it.</summary>
    public static PreferenceFile SharedPreferences { get => field ??= new(DataFolder.SharedPreferencesFile); set; }
}
