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
    /// <summary>What an amount may be: none is below 0, and the number format writes none larger.</summary>
    public static readonly ValidRange<float> Amounts = new(0, 1e15f);

    [JsonRequired]
    public float Count;

    public virtual bool IsSound() => Amounts.Contains(Count);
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
    /// <summary>What a level may be: far above any level that coins can buy.</summary>
    public static readonly ValidRange<int> Levels = new(0, 1000);

    public static readonly ValidRange<float> Prices = new(0, float.MaxValue);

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

    public override bool IsSound() => base.IsSound() && Levels.Contains(Level) && Prices.Contains(Price);
}

public sealed class ShopItemsData : IDataRecord
{
    /// <summary>What an item's id may be.</summary>
    public static readonly ValidRange<int> Ids = new(0, int.MaxValue);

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

    public bool IsSound() => Unlocked != null && Ids.Contains(Selected) && Unlocked.TrueForAll(Ids.Contains);
}
