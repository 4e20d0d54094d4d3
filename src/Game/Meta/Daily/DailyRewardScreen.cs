/*
 * Runs the calendar window through two states with one method: today's claim, plain or improved by
 * an ad, then an ad for tomorrow's reward. A claim goes to the caller's handler first, and then
 * Show rebuilds the cells and buttons for the next day. Payment is the handler's work; the window
 * picks the day and the bonus.
 */
namespace Game;

public delegate void DailyClaimHandler(bool isDouble, bool isAdditional, int day);

/// <summary>The reward calendar. It offers today's reward, which closing the window also takes, and then tomorrow's for an ad.</summary>
public sealed class DailyRewardScreen : AnimatedWindowBase
{
    const string BoostPlacement = "DailyReward";
    const string NextDayPlacement = "NextDayDailyReward";

    internal Template<DailyRewardItem> rewardItemPrefab = null!;
    internal DailyRewardItem finishRewardConfig = null!;
    internal Transform grid = null!;
    internal BlobButton claimBtn = null!, doubleBtn = null!, plusBtn = null!, getNextRewardBtn = null!;
    internal Button bgBtn = null!;

    /// <param name="isSkipDay">Today is paid, and <paramref name="currentDay"/> is tomorrow.</param>
    public void Show(int currentDay, DailyRewardConfig config, DailyClaimHandler onClaim, bool isSkipDay)
    {
        // Show runs again on the open window after a claim; without this, the earlier close
        // handler would claim the old day once more.
        connections.DisconnectAll();
        if (!isSkipDay)
            connections += onClose.Subscribe(() => onClaim(isDouble: false, isAdditional: false, currentDay));
        if (currentDay > DailyRewardService.MaxDays)
        {
            // Claiming day 7 leads here with day 8: there is no tomorrow to offer, and no close
            // handler is connected by then.
            Close();
            return;
        }

        config.rewards[..^1].Present(rewardItemPrefab, grid, ShowCell);
        ShowCell(finishRewardConfig, config.rewards[^1]);

        // The first reward alone decides between doubling and added coins. It is read at each
        // showing, since a day can turn to coins once nothing is left to unlock.
        bool paysCoins = config.rewards.Find(entry => entry.day == currentDay)?.Rewards is [{ Type: BreakRewardType.Coins }, ..];
        Offer(claimBtn, !isSkipDay, () => Claim(isDouble: false, isAdditional: false));
        Offer(doubleBtn, !isSkipDay && paysCoins, () => AfterAd(BoostPlacement, () => Claim(isDouble: true, isAdditional: false)));
        Offer(plusBtn, !isSkipDay && !paysCoins, () => AfterAd(BoostPlacement, () => Claim(isDouble: false, isAdditional: true)));
        Offer(getNextRewardBtn, isSkipDay, () => AfterAd(NextDayPlacement, ClaimTomorrow));
        connections += bgBtn.Subscribe(Close);

        void ShowCell(DailyRewardItem cell, DailyReward entry) => cell.Show(entry, isClaimed: entry.day < currentDay, isCurrent: entry.day == currentDay);

        void Claim(bool isDouble, bool isAdditional)
        {
            onClaim(isDouble, isAdditional, currentDay);
            Show(currentDay + 1, config, onClaim, isSkipDay: true);
        }

        void ClaimTomorrow()
        {
            ServiceLocator.Resolve<DailyRewardService>()!.SkipDay();
            onClaim(isDouble: false, isAdditional: false, currentDay);
            // The close handler isn't connected in this state, so closing pays nothing further.
            Close();
        }
    }

    static void AfterAd(string placement, Action reward) => AdsManager.Instance.ShowRewardedAd(placement, watched =>
    {
        // Unless the ad reports that it was watched, nothing is paid and the window stays as it
        // is.
        if (watched)
            reward();
    });

    void Offer(BlobButton button, bool isShown, Action onClick)
    {
        button.SetActive(isShown);
        connections += button.Subscribe(onClick);
    }
}
