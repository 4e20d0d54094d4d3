using Pexo.Steps;
using EngineLog = Rumblock.Engine.Log;

namespace Pexo;

/// <summary>
/// Asks the player for the consents that the outside services need. The start-up calls <see cref="StartFlow"/>
/// once and goes on in its callback; the settings menu reopens the terms and the privacy options.
/// </summary>
public sealed class UserConsentManager
{
    public const string LogPrefix = "[Korvel User Consent Manager] ";

    public static readonly Version ManagerVersion = new(6, 0, 0);
    public static readonly Version MessagingSdkVersion = new(10, 3, 0);

    static UserConsentManager? _instance;

    readonly UserConsentContext _userConsentContext = new(ManagerVersion);
    readonly UserConsentSettings _userConsentSettings;
    readonly UserConsentLocalization? _userConsentLocalization;

    static UserConsentManager() => Statics.Register(typeof(UserConsentManager));

    UserConsentManager()
    {
        _userConsentSettings = Resources.Load<UserConsentSettings>(UserConsentSettings.GdprSettingsFileName)
            ?? throw new InvalidOperationException(LogPrefix + "Can't find User Consent Settings under Resources folder!");
        _userConsentLocalization = Resources.Load<UserConsentLocalization>(UserConsentLocalization.ResourceName);
        _userConsentSettings.CheckSteps();
        Log($"{ManagerVersion} version initialized!");
        Log($"{MessagingSdkVersion} messaging SDK version initialized!");
    }

    /// <exception cref="InvalidOperationException">The settings are missing, or their steps are out of order.</exception>
    public static UserConsentManager Instance => _instance ??= new();

    /// <summary>Gets the class name of each step that has run.</summary>
    public Action<string>? PexoStepFinishedCallback { get; set; }

    /// <summary>Whether the player has accepted the terms.</summary>
    public bool GdprConsent => _userConsentContext.GdprConsent;

    public bool CmpIsReadyButNotShown =>
        _userConsentContext is { CmpConsentStatus: not MessagingStatus.Unknown, CmpInitializationError: false, CmpEverShown: false };

    public static bool IsIosAttVersion() => false;

    public static void Log(string message) => EngineLog.Info(LogPrefix + message);

    public static void LogWarning(string message) => EngineLog.Warning(LogPrefix + message);

    public static void LogError(string message) => EngineLog.Error(LogPrefix + message);

    /// <summary>Runs the steps, and calls back exactly once, even after a failure.</summary>
    /// <param name="isGpp">Skips the form and denies every consent signal.</param>
    public void StartFlow(Action? onFinished = null, bool isGpp = false)
    {
        _userConsentContext.IsGpp = isGpp;
        RunFlow(onFinished).Forget();
    }

    /// <summary>Whether there are privacy options that the player could change now.</summary>
    public bool NeedShowCmpButton() => Outside.Messaging.PrivacyOptions == PrivacyOptionsRequirement.Required
        && !_userConsentContext.CmpInitializationError && Outside.Web.IsReachable && _userConsentContext.CmpEverShown;

    /// <summary>Shows the terms dialog until the player accepts, or, reopened after an acceptance, presses Escape.</summary>
    /// <param name="fromSettings">The dialog only informs, and nothing is stored.</param>
    /// <param name="languageIso">Replaces the device's language from now on.</param>
    public async Task ShowGdprUI(bool fromSettings, string? languageIso = null)
    {
        var localization = _userConsentLocalization ?? throw new InvalidOperationException("The consent localisation is missing.");
        if (!string.IsNullOrEmpty(languageIso))
            localization.SetLanguage(languageIso);
        var content = ConsentDialogContent.From(_userConsentSettings, localization);

        var dialog = _userConsentSettings.PopupPrefab.Instantiate();
        bool confirmed = false;
        dialog.Initialize(Accept, content);
        // Someone who has accepted the terms may only be reading them again; a new player must still answer.
        if (fromSettings && GdprConsent)
            dialog.LetEscapeClose();
        if (!fromSettings)
            Log("GDPR window is shown! Wait for confirmation");
        while (!confirmed)
            await MainLoop.NextFrame();

        void Accept()
        {
            confirmed = true;
            if (!fromSettings)
            {
                _userConsentContext.GdprConsent = true;
                Log("GDPR consent received!");
            }
            dialog.SceneObject.Destroy();
        }
    }

    /// <summary>Shows the privacy options until the player closes them.</summary>
    public Task ShowCmpFromSettings() => Run(_userConsentSettings.SettingsCmpStep);

    public Task TryShowCmpIfNeverShown()
    {
        bool due = CmpIsReadyButNotShown;
        Log("Showing CMP if it wasn't ever shown before called. Seems like it "
            + (due ? "wasn't shown and ready!" : "was shown or not ready, or not necessary!"));
        return due ? ShowCmpFromSettings() : Task.CompletedTask;
    }

    public Task ShowAtt() => Run(_userConsentSettings.PrewarmedAttPexoStep);

    /// <summary>This platform has no app-tracking prompt, so it always authorises.</summary>
    public void CheckATTStatus(Action<ATTManagerAuthorizationStatus>? callback) => callback?.Invoke(ATTManagerAuthorizationStatus.Authorised);

    public void RemoveConsent()
    {
        _userConsentContext.GdprConsent = false;
        _userConsentContext.ResetCmpAnswered();
        Outside.Messaging.Reset();
    }

    async Task RunFlow(Action? onFinished)
    {
        try
        {
            // The lookups run while the player reads the terms.
            var init = Run(_userConsentSettings.InitPexoStep);
            foreach (var step in _userConsentSettings.Steps)
            {
                if (!step.IsStepReadyToDo(_userConsentContext))
                {
                    Log($"{step.GetType().FullName} is skipped!");
                    continue;
                }
                await Run(step);
                PexoStepFinishedCallback?.Invoke(step.GetType().Name);
            }
            await init;
            Log("Pexo flow finished!");
        }
        catch (Exception exception)
        {
            LogError($"Pexo flow exception: {exception}");
        }
        onFinished?.Invoke();
    }

    Task Run(BaseStep step) => step.DoStep(_userConsentSettings, _userConsentLocalization, _userConsentContext);
}
