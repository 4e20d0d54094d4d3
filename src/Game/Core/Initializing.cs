/*
 * Starts the game in three steps. OnCreate publishes the settings, the player's state and the main
 * controllers, which other code reads through App and Controllers. OnStart opens the consent flow
 * and makes the event leaderboard. When consent is finished, Load brings up the services one after
 * another, because later ones need the user id, the clock or the remote configuration obtained by
 * earlier ones, and finally lets the start-up popups run.
 */
namespace Game;

/// <summary>The composition root: brings the game up, from the scene's creation to the start-up popups.</summary>
public sealed class Initializing : ConnectableBehaviour
{
    const float MenuDelay = 2;
    const float BannerDelay = 4;
    /// <summary>
    /// Three services are registered for popups. Once two have opened theirs, the third isn't
    /// asked.
    /// </summary>
    const int MostPopups = 2;
    const int IdlePriority = 9, DailyPriority = 10, LeaguePriority = 11;
    const string LastClaimKey = "Idle_LastClaimUnix";
    const float MostIdleHours = 3;

    internal MyInput _myInput = null!;
    internal Transform _runtime = null!;
    internal Settings _settings = null!;
    internal PlayerState _playerState = null!;
    internal GameController _gameController = null!;
    internal CameraController _cameraController = null!;
    internal UISettingsMenu _uiSettingsMenu = null!;

    public static void SetFPSLimit(int vSyncCount, int targetFrameRate) => (Application.VSyncCount, Application.TargetFrameRate) = (vSyncCount, targetFrameRate);

    public static void NoSleep() => Application.Platform.KeepScreenAwake(true);

    protected override void OnCreate()
    {
        Tweens.SetCapacity(500, 150);
        // Comes before the other steps because App's shortcuts to the settings fail until it has
        // run.
        App.Init(_cameraController._camera, _runtime, _settings, _playerState);
        _settings.Init();
        // Read after the settings' own Init. On a first start, Reset also saves the zeroed
        // progress, so the next start has something to load.
        if (_settings.IsFirstStart)
            _playerState.Reset();
        else
            _playerState.Load();

        var system = _settings.System;
        if (system.NoSleep)
            NoSleep();
        SetFPSLimit(system.VSyncCount, system.TargetFrameRate);

        (Controllers.Camera, Controllers.MyInput) = (_cameraController, _myInput);
        (Controllers.Bullets, Controllers.Game) = (Scene.Find<BulletsController>()!, _gameController);
        ServiceLocator.RegisterSingleton(new GameConfigs());
        InfoDebug.IsEnable = system.IsDebug;

        _uiSettingsMenu.Initiation();
        // Raised without any change by the player, so that listeners already subscribed take up
        // the stored settings.
        Events.ToggleSoundChanged(system.IsMusic);
        Events.ToggleVibraChanged(system.IsVibra);
    }

    protected override void OnStart()
    {
        UserConsentManager.Instance.StartFlow(OnConsentFinished, isGpp: false);
        // Each service that counts a damaged saved time as now is made in one change, so that a kill can't leave the
        // stored default without the now that replaces it.
        using (DataFolder.Group())
            ServiceLocator.RegisterSingleton(Controllers.EventLeaderBoardService = new());
    }

    static void ShowBanner()
    {
        var banner = Controllers.AdMediationService.Banner;
        banner.DisplayBanner();
        banner.SwitchBanner();
        banner.SwitchBanner();
    }

    static void ReportNotifications()
    {
        var analytics = Controllers.backend.analytics;
        if (PushScheduler.WasLaunchedFromNotification())
            analytics.TrackStartGameFromNotification();
        analytics.TrackNotifiPermission(PushScheduler.NotificationsAllowed());
    }

    void OnConsentFinished()
    {
        // Set before Load is posted, so the player's answer is in place when the ad SDK is
        // initialized.
        Outside.Ads.HasUserConsent = UserConsentManager.Instance.GdprConsent;
        // A flow with nothing to ask finishes inside StartFlow, before the start pass has made the event board.
        MainLoop.Post(() => Load().Forget());
    }

    /// <summary>A failure ends the load where it is; the menu, once scheduled, still comes.</summary>
    async Task Load()
    {
        // The ad and attribution SDKs both take this id, so neither can start before it is known.
        string userId = await Controllers.AppSetIdInitializer.InitAndGetUserID();
        Controllers.AdMediationService.InitSdk(userId);
        Controllers.SocialInit.Initialize();
        Controllers.AttributionInitializer.InitSdk(userId);

        ServiceLocator.RegisterSingleton(new RewardService());
        // Scheduled before the wait for the backend, so a slow connection doesn't hold up the
        // menu.
        Tween.DelayedCall(MenuDelay, _gameController.LoadMainMenu);
        ServiceLocator.RegisterSingleton<ITimeProvider>(new LocalTimeProvider());
        var popups = new RunPriprityService(MostPopups);

        // What follows reads the remote configuration and sends analytics, and both come from the
        // backend.
        await Controllers.backend.WaitUntilInitialized();
        Tween.DelayedCall(BannerDelay, ShowBanner);

        var clock = ServiceLocator.Resolve<ITimeProvider>()!;
        float idleRate = Controllers.backend.remoteConfig.Data.Value.Idle_1m_cost;
        // The earning rate is remote, while the limit of three hours and the key of the last claim
        // are fixed here.
        var idle = new IdleIncomeService(clock, IdleIncomeService.SecondsPerCoin(idleRate), idleRate, LastClaimKey, MostIdleHours);
        await idle.InitializeAsync();
        popups.RegisterAction(idle, IdlePriority);

        DailyRewardService daily;
        // The group covers just the constructor and closes before the await, so it isn't held open
        // during asynchronous work.
        using (DataFolder.Group())
            daily = new DailyRewardService(clock);
        await daily.InitializeAsync();
        popups.RegisterAction(daily, DailyPriority);
        ServiceLocator.RegisterSingleton(daily);

        ReportNotifications();
        GlobalLeaderBoardService league;
        using (DataFolder.Group())
            league = new GlobalLeaderBoardService();
        ServiceLocator.RegisterSingleton(league);
        popups.RegisterAction(league, LeaguePriority);
        // Runs last, since a service registered after this call would not be asked.
        popups.Run();
    }
}
