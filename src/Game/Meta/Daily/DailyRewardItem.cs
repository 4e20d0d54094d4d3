/*
 * Fills one calendar cell from a day's data and switches its claimed and current marks.
 */
namespace Game;

/// <summary>One day's cell in the reward calendar.</summary>
public sealed class DailyRewardItem : Component
{
    internal Label title = null!;
    internal List<RewardItem> rewardItems = [];
    internal SceneObject claimed = null!, highlight = null!;

    public void Show(DailyReward day, bool isClaimed, bool isCurrent)
    {
        title.Text = isCurrent ? "TODAY" : day.title;
        // Pairs views with rewards by position and stops at the shorter list, so surplus views
        // stay untouched.
        foreach (var (item, reward) in rewardItems.Zip(day.Rewards))
            item.Show(reward);
        claimed.SetActive(isClaimed);
        highlight.SetActive(isCurrent);
    }
}
