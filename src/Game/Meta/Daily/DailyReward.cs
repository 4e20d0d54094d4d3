namespace Game;

/// <summary>One day of the calendar.</summary>
/// <param name="day">Counted from 1.</param>
public sealed class DailyReward(int day, string title, List<RandomReward> rewards)
{
    const int FallbackCoins = 200;

    public int day { get; } = day;
    public string title { get; } = title;

    /// <summary>What the day pays now: a kind of item with nothing left to unlock gives way to the other kind, and then to coins.</summary>
    public List<RandomReward> Rewards => rewards.ConvertAll(reward => reward.Type switch
    {
        BreakRewardType.Skin when !AnyLocked(BreakRewardType.Skin) => Fallback(BreakRewardType.Trail),
        BreakRewardType.Trail when !AnyLocked(BreakRewardType.Trail) => Fallback(BreakRewardType.Skin),
        _ => reward,
    });

    static bool AnyLocked(BreakRewardType kind) => Reward.SetOf(kind)!.GetLockedIDs().Count > 0;

    static RandomReward Fallback(BreakRewardType otherKind) =>
        AnyLocked(otherKind) ? new() { Type = otherKind, Amount = 1 } : new() { Type = BreakRewardType.Coins, Amount = FallbackCoins };
}
