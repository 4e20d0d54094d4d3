namespace Data;

public enum UpgradeType { Speed, Cube }

/// <summary>A level that coins raise, with the price of the next one. The level stops at the top of its range.</summary>
public sealed class UpgradeSO : ItemSO
{
    internal float _addPrice, _multPrice = 1;

    UpgradeData _upgradeData = new();

    /// <summary>With the old level and the new.</summary>
    public event Action<int, int>? onUpdate;

    public UpgradeType Type { get; init; }
    public int StartLevel { get; init; }
    public float StartPrice { get; init; }
    public int Level => _upgradeData.Level;

    /// <summary>The record keeps the exact step; what is shown, compared and paid is that rounded up to what the label shows.</summary>
    public float Price => BlockTexts.CeilingToShown(_upgradeData.Price);

    public string GetKey() => "Upgrade." + Type;

    public void Initialize() => DataManager.LoadObject(ref _upgradeData, GetKey(), new UpgradeData().Init(this));

    /// <summary>The price takes one step, whatever the delta.</summary>
    public void AddLevel(int delta, bool needSave = true)
    {
        int old = Level;
        (_upgradeData.Level, _upgradeData.Price) = (UpgradeData.Levels.Add(old, delta), (_upgradeData.Price + _addPrice) * _multPrice);
        onUpdate?.Invoke(old, Level);
        Events.Upgrade(Type, Level);
        if (needSave)
            SaveData();
    }

    public void SaveData() => DataManager.SaveObject(_upgradeData, GetKey());
}
