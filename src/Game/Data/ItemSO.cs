namespace Data;

public enum BreakRewardType { Skin, Trail, Coins }

/// <summary>The base of currencies, upgrades, skins and trails.</summary>
public abstract class ItemSO
{
    public string ItemName { get; init; } = "";

    /// <summary>Within its set.</summary>
    public int Id { get; init; } = -1;

    public bool StartUnlocked { get; init; }
    public float StartCount { get; init; }
    public virtual Sprite? Icon { get; init; }

    /// <summary>What kind of reward it is when it is granted.</summary>
    public BreakRewardType RewardType { get; init; }
}
