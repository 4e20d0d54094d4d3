namespace Game;

/// <summary>A reward as it is configured: a kind and an amount. Which skin or trail it is gets drawn when it is paid.</summary>
public sealed class RandomReward
{
    public int Amount { get; set; }
    public BreakRewardType Type { get; init; }

    /// <summary>The picture of its kind.</summary>
    public Sprite Icon => Type switch
    {
        BreakRewardType.Skin => ResourceLoader.LoadRandomSkinIcon(),
        BreakRewardType.Trail => ResourceLoader.LoadRandomTrailIcon(),
        _ => ResourceLoader.LoadCoinIcon(),
    };

    /// <summary>Draws among the items that are still locked. With none left the id is 0, so check the set first.</summary>
    public Reward GetRandomReward() => new() { Amount = Amount, Type = Type, itemId = Reward.SetOf(Type)?.GetLockedIDs().GetRandom() ?? -1 };
}
