using System.Globalization;

namespace Game;

/// <summary>Offers coins at start-up for the time since the last claim, and reminds the player to come and collect them.</summary>
public sealed class IdleIncomeService : IRunningService
{
    const float HeartbeatSeconds = 10;
    const int ReminderDays = 7;
    const int SecondsPerHour = 3600;

    /// <summary>A reminder this close to the launch would come before the income is full.</summary>
    static readonly TimeSpan _reminderGap = TimeSpan.FromHours(3);

    readonly ITimeProvider _timeProvider;
    readonly int _minSecondsToGrant, _maxEarningSeconds;
    readonly string _prefsKeyLastClaim;
    readonly float _goldPerSecond;
    long _elapsed;

    public IdleIncomeService(ITimeProvider timeProvider, int minSecondsToGrant, float goldPerMinute, string prefsKeyLastClaim, float maxEarningHours)
    {
        ArgumentNullException.ThrowIfNull(timeProvider);
        (_timeProvider, _prefsKeyLastClaim, _goldPerSecond) = (timeProvider, prefsKeyLastClaim, goldPerMinute / 60);
        (_minSecondsToGrant, _maxEarningSeconds) = (Math.Max(minSecondsToGrant, 0), (int)MathF.Round(maxEarningHours * SecondsPerHour));
        ScheduleReminders();
    }

    /// <summary>Whole coins, so that the balance shows what it holds. The rate comes from outside: one that is negative or not a number pays nothing.</summary>
    float Earned => _goldPerSecond * _elapsed is > 0 and < float.PositiveInfinity and var coins ? MathF.Floor(coins) : 0;

    /// <summary>The time it takes to earn one coin; 0 for a rate that earns none.</summary>
    public static int SecondsPerCoin(float goldPerMinute) => goldPerMinute > 0 ? (int)(60 / goldPerMinute) : 0;

    /// <summary>Measures the time away; false when the time can't be had.</summary>
    public async Task<bool> InitializeAsync()
    {
        var (ok, now) = await _timeProvider.GetTimeSecondsAsync();
        if (!ok)
        {
            Log.Error("Internet time unavailable — IdleIncomeService will not run.");
        }
        else if (long.TryParse(Preferences.GetString(_prefsKeyLastClaim), CultureInfo.InvariantCulture, out long lastClaim) && lastClaim != 0)
        {
            Measure(lastClaim, now);
        }
        else
        {
            StoreLastClaim(now);
            Log.Info("No previous claim found — stored current network time as last claim.");
        }
        return ok;
    }

    public bool OnRun()
    {
        if (_elapsed < _minSecondsToGrant)
        {
            Log.Info("Elapsed time less than minimum — no reward.");
            return false;
        }
        WindowManager.Instance.Show<IdleIncomeMessageScreen>(screen =>
        {
            screen.Show(Earned);
            screen.connections += screen.onClose.Subscribe(() => UpdateLastClaimTime(repeate: true, HeartbeatSeconds));
        });
        return true;
    }

    /// <param name="repeate">Goes on for as long as the game runs, so that time spent playing earns nothing.</param>
    public void UpdateLastClaimTime(bool repeate, float interval)
    {
        StoreLastClaim(_timeProvider.UnixNow);
        if (repeate)
            Tween.DelayedCall(interval, () => UpdateLastClaimTime(repeate: true, HeartbeatSeconds));
    }

    static void ScheduleReminders()
    {
        string pushTime = Controllers.backend.remoteConfig.Data.Value.Push_time;
        if (!TimeSpan.TryParse(pushTime, CultureInfo.InvariantCulture, out var timeOfDay))
        {
            Log.Error($"Push time format: {pushTime} invalid!");
            return;
        }
        bool skipToday = (Time.LocalNow.TimeOfDay - timeOfDay).Duration() < _reminderGap;
        PushScheduler.InitPush(pushTime, "Collect your reward!", "Maximum idle income achieved!", skipToday ? 1 : 0, ReminderDays);
    }

    void Measure(long lastClaim, long now)
    {
        _elapsed = now - lastClaim;
        if (_elapsed < 0)
        {
            StoreLastClaim(now);
            Log.Warning("Network time is before last claim. Resetting last claim timestamp.");
            return;
        }
        Log.Info(FormattableString.Invariant($"IdleIncomeService: elapsed seconds since last claim = {_elapsed}"));
        if (_elapsed <= _maxEarningSeconds)
            return;
        Log.Info(FormattableString.Invariant($"Idle time exceeded limit ({_maxEarningSeconds / (float)SecondsPerHour:F1}h) ? capping reward."));
        _elapsed = _maxEarningSeconds;
    }

    void StoreLastClaim(long unixSeconds)
    {
        Preferences.SetString(_prefsKeyLastClaim, unixSeconds.ToString(CultureInfo.InvariantCulture));
        Preferences.Save();
    }
}
