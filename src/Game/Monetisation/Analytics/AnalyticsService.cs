/*
 * Brings up analytics and remote configuration in a fixed order. OnCreate builds both objects,
 * giving the manager the configuration holder, before OnEnable uses them. OnStart runs a routine
 * that probes the network until a probe succeeds and then hands over to StartBackend, which checks
 * dependencies, fetches the configuration and settles the task that WaitUntilInitialized gives
 * out.
 */
namespace Game;

/// <summary>Starts the analytics back end once the internet can be reached, then applies the remote configuration.</summary>
public sealed class AnalyticsService : Component
{
    const float StartDelay = 1;
    const float OfflineDelay = 10;

    static readonly TimeSpan _probeTimeout = TimeSpan.FromSeconds(3);

    readonly TaskCompletionSource _initialized = new();

    public AnalyticsManager analytics { get; private set; } = null!;
    public RemoteConfigHolder remoteConfig { get; private set; } = null!;

    /// <summary>How the last probe went.</summary>
    public bool hasInternet { get; private set; }

    public bool IsInitialized => _initialized.Task.IsCompletedSuccessfully;

    /// <summary>Completes when the remote configuration is applied, fails when the back end can't start, and waits on while offline.</summary>
    public Task WaitUntilInitialized() => _initialized.Task;

    protected override void OnCreate()
    {
        remoteConfig = new();
        analytics = new(remoteConfig);
        Controllers.backend = this;
    }

    protected override void OnEnable() => analytics.Enable();

    protected override void OnStart() => StartRoutine(StartWhenOnline());

    protected override void OnDisable() => analytics.Disable();

    IEnumerator<Wait> StartWhenOnline()
    {
        while (!hasInternet)
        {
            var probe = Http.Get(Outside.Web.ProbeUrl, _probeTimeout);
            yield return Wait.Until(() => probe.IsCompleted);
            hasInternet = probe.Result.Succeeded;
            // A failed probe is repeated after 10 seconds; a successful one ends the loop after 1
            // more second.
            yield return Wait.Seconds(hasInternet ? StartDelay : OfflineDelay);
        }
        StartBackend().Forget();
    }

    async Task StartBackend()
    {
        var status = await Outside.Analytics.CheckAndFixDependencies();
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Analytics not initialized: {status}");
            // Waiters get this exception, and the configuration is not fetched, so remoteConfig
            // keeps what it loaded.
            _initialized.SetException(new InvalidOperationException($"Analytics initialization failed: {status}"));
            return;
        }

        Log.Info("Analytics initialized successfully!");
        analytics.Enable();
        analytics.TrackAbandonedLevel();
        await remoteConfig.FetchRemoteConfig();
        // A failed fetch gets here too, as FetchRemoteConfig logs or suppresses it; completion
        // does not prove that fresh values arrived.
        _initialized.SetResult();
    }
}
