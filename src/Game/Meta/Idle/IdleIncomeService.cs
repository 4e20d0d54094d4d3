using System.Globalization;

namespace Game;

/// <summary>Offers coins at start-up for the time since the last claim, and reminds the player to come and collect them.</summary>
public sealed class IdleIncomeService : IRunningService
{
    const float HeartbeatSeconds = 10;
    const int ReminderDays = 7;
    const int SecondsPerHour = 3600;
    const int SecondsPerMinute = 60;

    /// <summary>The decimals to which coins are rounded before they are floored, well above the error of a double.</summary>
    const int CoinDigits = 6;

    /// <summary>A reminder this close to the launch would come before the income is full.</summary>
    static readonly TimeSpan _reminderGap = TimeSpan.FromHours(3);

    readonly ITimeProvider _timeProvider;
    readonly int _minSecondsToGrant, _maxEarningSeconds;
    readonly string _prefsKeyLastClaim;
    readonly float _goldPerMinute;
    long _elapsed;

    public IdleIncomeService(ITimeProvider timeProvider, int minSecondsToGrant, float goldPerMinute, string prefsKeyLastClaim, float maxEarningHours)
    {
        ArgumentNullException.ThrowIfNull(timeProvider);
        (_timeProvider, _prefsKeyLastClaim, _goldPerMinute) = (timeProvider, prefsKeyLastClaim, goldPerMinute);
        (_minSecondsToGrant, _maxEarningSeconds) = (Math.Max(minSecondsToGrant, 0), (int)MathF.Round(maxEarningHours * SecondsPerHour));
        ScheduleReminders();
    }

    float Earned => WholeCoins(_goldPerMinute, _elapsed);

    /// <summary>
    /// The whole coins that a rate means over a time, so that the balance shows what it holds. The rate is taken as the
    /// decimal it was written as (8.9, not the float 8.8999996), and the product is rounded a little before it is floored,
    /// so that neither error takes a coin away. The rate comes from outside: one that is negative or not a number pays nothing.
    /// </summary>
    public static float WholeCoins(float goldPerMinute, long seconds)
    {
        if (!float.IsFinite(goldPerMinute) || goldPerMinute <= 0 || seconds <= 0)
            return 0;
        double perMinute = double.Parse(goldPerMinute.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        double coins = Math.Floor(Math.Round(perMinute * seconds / SecondsPerMinute, CoinDigits));
        return coins < float.MaxValue ? (float)coins : 0;
    }

    /// <summary>The time it takes to earn one coin; 0 for a rate that earns none.</summary>
    public static int SecondsPerCoin(float goldPerMinute) => goldPerMinute > 0 ? (int)(SecondsPerMinute / goldPerMinute) : 0;

    /// <summary>Measures the time away; false when the time can't be had.</summary>
    public async Task<bool> InitializeAsync()
    {
        var (ok, now) = await _timeProvider.GetTimeSecondsAsync();
        if (!ok)
        {
            Log.Error("Internet time unavailable — IdleIncomeService will not run.");
        }
        else if (ReadLastClaim(now) is long lastClaim)
        {
            Measure(lastClaim, now);
        }
        else
        {
            StoreLastClaim(now);
        }
        return ok;
    }

    /// <summary>Null when there is none yet, or when what is stored is no time the game could have written; either counts as now.</summary>
    long? ReadLastClaim(long now)
    {
        if (Preferences.HasKey(_prefsKeyLastClaim))
        {
            string stored = Preferences.GetString(_prefsKeyLastClaim);
            if (!long.TryParse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long lastClaim) || !SavedTime.IsPlausible(lastClaim, now))
            {
                // Only this key is dropped: the rest of the preferences hold good.
                Log.Warning($"'{_prefsKeyLastClaim}' holds no time that the game could have written, so it counts as now.");
                return null;
            }
            if (lastClaim != 0)
                return lastClaim;
        }
        Log.Info("No previous claim found — stored current network time as last claim.");
        return null;
    }

    public bool OnRun()
    {
        if (_elapsed < _minSecondsToGrant)
        {
            Log.Info("Elapsed time less than minimum — no reward.");
            return false;
        }
        // No window offers nothing; the time goes on counting until it has earned a coin.
        float coins = Earned;
        if (coins < 1)
        {
            Log.Info("Less than one coin earned — no reward.");
            return false;
        }
        WindowManager.Instance.Show<IdleIncomeMessageScreen>(screen =>
        {
            screen.Show(coins);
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
