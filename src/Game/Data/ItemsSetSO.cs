namespace Data;

/// <summary>The shop's items of one kind, with their prices and which are unlocked and selected.</summary>
public sealed class ItemsSetSO
{
    /// <summary>An item costs this times its place in the list, rounded up to what its label can show.</summary>
    internal float _addUnlockPrice;

    ShopItemsData _shopItemsData = new();

    public required string DataKey { get; init; }
    public required IReadOnlyList<ItemSO> Items { get; init; }
    public required CurrencySO UnlockCurrency { get; init; }
    public float StartUnlockPrice { get; init; }
    public int ItemsCount => Items.Count;
    public int SelectedItem => _shopItemsData.Selected;
    public List<int> UnlockedItems => _shopItemsData.Unlocked;
    public bool AllUnlocked => GetLockedIDs().Count == 0;

    /// <summary>A stored state that wears no item of the set, or owns none, gets the first start item back, owned and worn.</summary>
    public void Init()
    {
        var start = new ShopItemsData().Init(this);
        if (DataManager.LoadObject(ref _shopItemsData, DataKey, start) && (GetItem(SelectedItem) == null || !UnlockedItems.Exists(id => GetItem(id) != null)))
        {
            Log.Warning($"'{DataFiles.Name<ShopItemsData>(DataKey)}' wears item {SelectedItem} and owns [{string.Join(", ", UnlockedItems)}], so item {start.Selected} is given back.");
            UnlockedItems.AddIfNotContains(start.Selected);
            _shopItemsData.Selected = start.Selected;
        }
        Save();
    }

    public ItemSO? GetItem(int id) => Items.FirstOrDefault(item => item.Id == id);

    public bool IsItemUnlocked(int id) => UnlockedItems.Contains(id);

    public List<int> GetLockedIDs() => [.. Items.Select(item => item.Id).Except(UnlockedItems)];

    public float GetUnlockPrice(int id) => BlockTexts.CeilingToShown(_addUnlockPrice * (Items.ToList().FindIndex(item => item.Id == id) + 1));

    public float GetUnlockPrice() => BlockTexts.CeilingToShown(_addUnlockPrice * UnlockedItems.Count);

    public bool CanBuy(int id) => GetUnlockPrice(id) <= UnlockCurrency.Count;

    /// <summary>The caller pays.</summary>
    public void UnlockItem(int id)
    {
        UnlockedItems.AddIfNotContains(id);
        Save();
    }

    public void SelectItem(int id)
    {
        _shopItemsData.Selected = id;
        Save();
    }

    void Save() => DataManager.SaveObject(_shopItemsData, DataKey);
}
