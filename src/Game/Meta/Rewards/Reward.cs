namespace Game;

/// <summary>Coins, or one particular skin or trail. Its fields are saved under their names.</summary>
[Serializable]
public sealed class Reward
{
    /// <summary>Of coins; an item ignores it.</summary>
    public int Amount;

    public int itemId = -1;
    public BreakRewardType Type;

    /// <summary>Whether a stored reward can be paid: a known kind, no negative amount, and an id or -1 for none.</summary>
    public static bool IsSound(Reward? reward) => reward != null && Enum.IsDefined(reward.Type) && reward.Amount >= 0 && reward.itemId >= -1;

    /// <summary>Null for coins, and for an id that no item has.</summary>
    public ItemSO? GetItem => SetOf(Type)?.GetItem(itemId);

    public Sprite Icon => GetItem?.Icon ?? ResourceLoader.LoadCoinIcon();

    /// <summary>The set that items of that kind belong to; null for coins.</summary>
    public static ItemsSetSO? SetOf(BreakRewardType type) => type switch
    {
        BreakRewardType.Skin => Controllers.Data.SkinSet,
        BreakRewardType.Trail => Controllers.Data.TrailSet,
        _ => null,
    };
}
