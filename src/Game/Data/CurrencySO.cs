namespace Data;

public enum CurrencyType { Size, TotalCoins, BestSize, PlayTime, BestTime, Kills, BestKills, Coins, RewardCoins, TotalEventPoints, EventPoints }

/// <summary>An amount with its own data file. Only the top of its range bounds it: whoever spends compares first.</summary>
public sealed class CurrencySO : ItemSO
{
    public readonly Reactive<float> CountReactive = new();

    CurrencyData _currencyData = new();

    /// <summary>With the old amount and the new.</summary>
    public event Action<float, float>? onUpdate;

    public event Action? OnAddCoins;

    public CurrencyType Type { get; init; }
    public float Count => _currencyData.Count;

    /// <summary>A run's event points wear the running event's icon.</summary>
    public override Sprite? Icon => Type == CurrencyType.EventPoints && Controllers.EventLeaderBoardService is { } timedEvent ? timedEvent.CurrentEvent.currencyIcon : base.Icon;

    public string GetKey() => "Currency." + Type;

    public void Initialize()
    {
        DataManager.LoadObject(ref _currencyData, GetKey(), new CurrencyData().Init(this));
        CountReactive.value = Count;
    }

    public void AddCoins(float amount, bool needSave = true, bool needUpdate = true) => Change(Count + amount, needSave, needUpdate, OnAddCoins);

    public void SetCoins(float amount, bool needSave, bool needUpdate) => Change(amount, needSave, needUpdate, null);

    public void SaveData() => DataManager.SaveObject(_currencyData, GetKey());

    void Change(float amount, bool needSave, bool needUpdate, Action? added)
    {
        float old = Count;
        // Held below the top of the range, so that a large amount can still be saved.
        amount = MathF.Min(amount, ItemData.Amounts.Most);
        CountReactive.value = _currencyData.Count = amount;
        if (needUpdate)
        {
            onUpdate?.Invoke(old, amount);
            added?.Invoke();
        }
        if (needSave)
            SaveData();
    }
}
