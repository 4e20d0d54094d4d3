using System.Text.Json.Serialization;

namespace Data;

/// <summary>What a data file holds.</summary>
public interface IDataRecord
{
    /// <summary>False when a stored record can't be played with.</summary>
    bool IsSound();
}

public class ItemData : IDataRecord
{
    [JsonRequired]
    public float Count;

    public virtual bool IsSound() => float.IsFinite(Count);
}

public sealed class CurrencyData : ItemData
{
    public CurrencyData Init(CurrencySO currency)
    {
        Count = currency.StartCount;
        return this;
    }
}

public sealed class UpgradeData : ItemData
{
    [JsonRequired]
    public int Level;

    /// <summary>Of the next level.</summary>
    [JsonRequired]
    public float Price;

    public UpgradeData Init(UpgradeSO upgrade)
    {
        (Level, Price) = (upgrade.StartLevel, upgrade.StartPrice);
        return this;
    }

    public override bool IsSound() => base.IsSound() && float.IsFinite(Price);
}

public sealed class ShopItemsData : IDataRecord
{
    [JsonRequired]
    public int Selected;

    /// <summary>Ids in the order they were unlocked.</summary>
    [JsonRequired]
    public List<int> Unlocked = [];

    public ShopItemsData Init(ItemsSetSO set)
    {
        Unlocked = [.. set.Items.Where(item => item.StartUnlocked).Select(item => item.Id)];
        Selected = Unlocked.Count > 0 ? Unlocked[0] : throw new InvalidOperationException($"The item set '{set.DataKey}' needs an item that starts unlocked.");
        return this;
    }

    public bool IsSound() => Unlocked != null;
}
