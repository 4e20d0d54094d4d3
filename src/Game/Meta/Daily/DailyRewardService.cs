namespace Game;

/// <summary>Offers the next day of a seven-day calendar at start-up, once for each local date. Missed days don't reset it.</summary>
public sealed class DailyRewardService : IRunningService
{
    public const int MaxDays = 7;

    /// <summary>What an ad adds to a day that can't be doubled.</summary>
    public const int AdditionalCoins = 200;

    /// <summary>The start of the local date of the last claim, in unix seconds; 0 before the first. Any other the game can't have written is damage.</summary>
    readonly AutoSaver<long> _lastVisit = new("LAST_VISIT", 0, SavedTime.IsPlausible);

    /// <summary>What the next day may be: 0 before the first, and one past the last once it is paid.</summary>
    static readonly ValidRange<int> Days = new(0, MaxDays + 1);

    /// <summary>The next day to pay.</summary>
    readonly AutoSaver<int> _daySaver = new("DAILY_DAY", 0, Days.Contains);

    readonly AutoSaverList<bool> _rewardsCompleted = new("REWARDS_DAILY");
    readonly DailyRewardConfig _config = ServiceLocator.Resolve<GameConfigs>()!.dailyRewardConfig;
    readonly ITimeProvider _timeProvider;

    public DailyRewardService(ITimeProvider timeProvider)
    {
        _timeProvider = timeProvider;
        // A lost last claim counts as today's: that costs at most today's claim, where the cycle would start again.
        _lastVisit.CountLostAsNow(Today);
        // A day by the date: where the clocks change one lasts 23 or 25 hours.
        _lastVisit.CountFarAheadAsNow(Today, Tomorrow - Today);
    }

    static long Today => "00:00".StringToUnixTimeToday();

    static long Tomorrow => "00:00".StringToUnixTimeToday(daysOn: 1);

    /// <summary>The service runs on the device's clock whatever the result.</summary>
    public async Task<bool> InitializeAsync() => (await _timeProvider.GetTimeSecondsAsync()).ok;

    public bool OnRun() => TryShowDaily();

    public void SkipDay() => _daySaver.value = Days.Add(_daySaver.value, 1);

    /// <summary>Pays a day, unless this cycle has paid it already.</summary>
    public void ClaimReward(int day, bool isDouble)
    {
        if (_rewardsCompleted.Resize(MaxDays, false)[day - 1])
            return;
        foreach (var reward in _config.rewards[day - 1].Rewards)
        {
            // In place, so that the claimed cell shows what was paid.
            if (isDouble && reward.Type == BreakRewardType.Coins)
                reward.Amount *= 2;
            ServiceLocator.Resolve<RewardService>()!.ClaimReward(reward.GetRandomReward(), showUI: true);
        }
        _rewardsCompleted[day - 1] = true;
    }

    bool TryShowDaily()
    {
        bool hasPlayed = Controllers.Game.SessionsCount.value >= 1 && Controllers.Game.PlaysCount.value >= 1;
        if (!hasPlayed || Time.UnixSeconds < Today || _lastVisit.value >= Today)
            return false;

        // A day below 1 is what a damaged save reads as.
        if (_lastVisit.value == 0 || _daySaver.value is < 1 or > MaxDays)
        {
            _rewardsCompleted.Clear();
            _daySaver.value = 1;
        }
        ShowDailyScreen(_daySaver.value);
        return true;
    }

    void ShowDailyScreen(int day)
    {
        PushScheduler.InitPush("14:00", "Collect your reward!", "Daily Reward available!", skipDays: 1, scheduleDays: 2);
        WindowManager.Instance.Show<DailyRewardScreen>(screen => screen.Show(day, _config, OnClaim, isSkipDay: false));
    }

    void OnClaim(bool isDouble, bool isAdditional, int day)
    {
        using var claim = DataFolder.Group();
        (_daySaver.value, _lastVisit.value) = (day + 1, Today);
        if (isAdditional)
            Controllers.Data.GetCurrency(CurrencyType.TotalCoins)!.AddCoins(AdditionalCoins);
        ClaimReward(day, isDouble);
    }
}
