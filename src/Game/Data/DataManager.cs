using System.Text.Json;

namespace Data;

/// <summary>Owns the currencies, upgrades, bonuses, item sets and nicknames, and settles a run's currencies when it ends.</summary>
public sealed class DataManager : Component
{
    public const string NamesResource = "Names";

    const int ShortestName = 4, LongestName = 8;

    static readonly CurrencyType[] _runCurrencies = [CurrencyType.Coins, CurrencyType.EventPoints, CurrencyType.Size, CurrencyType.Kills, CurrencyType.PlayTime];

    static DataManager() => Statics.Register(typeof(DataManager), () => OnActivateBonus = new());

    public static Signal OnActivateBonus { get; private set; } = null!;

    public required CurrencySO[] Currency { get; init; }

    /// <summary>Speed first, then size.</summary>
    public required UpgradeSO[] Upgrade { get; init; }

    public required BonusSO[] Bonuses { get; init; }
    public required ItemsSetSO SkinSet { get; init; }
    public required ItemsSetSO TrailSet { get; init; }
    public ColorSetsSO? ColorSetsSO { get; init; }
    public string[] AllNickNames { get; private set; } = [];

    public static string GetSavingPathFile<T>(string id = "") => ObjectSaver.GetSavingPathFile<T>(id);

    /// <summary>Leaves the value as it is when nothing sound is stored.</summary>
    public static bool LoadObject<T>(ref T value, string id = "") where T : IDataRecord => DataFiles.TryLoad(ref value, id);

    public static bool LoadObject<T>(ref T value, string id, T start) where T : IDataRecord
    {
        value = start;
        return LoadObject(ref value, id);
    }

    public static void SaveObject<T>(T value, string id = "") where T : IDataRecord => DataFiles.Save(value, id);

    public string GetKey() => "1";

    public ItemData LoadData<T>(T fallback) where T : ItemData
    {
        LoadObject(ref fallback, GetKey());
        return fallback;
    }

    /// <summary>Nothing for a type that no asset has; the game names only types that have one.</summary>
    public CurrencySO? GetCurrency(CurrencyType type) => Array.Find(Currency, currency => currency.Type == type);

    public BonusSO? GetBonus(BonusType type) => Array.Find(Bonuses, bonus => bonus.Type == type);

    public BonusSO GetRandomBonus() => Bonuses.GetRandom()!;

    public string[] LoadNickNames()
    {
        if (Resources.Load<string>(NamesResource) is not { } json)
        {
            Log.Error("Names.txt not found in Resources!");
            return [];
        }
        try
        {
            return [.. (JsonFields.Read<string[]>(json) ?? []).Where(name => name?.Length is >= ShortestName and <= LongestName)];
        }
        catch (JsonException exception)
        {
            Log.Error("Failed to parse Names: " + exception.Message);
            return [];
        }
    }

    public void ClaimCoins() => GetCurrency(CurrencyType.TotalCoins)!.AddCoins(GetCurrency(CurrencyType.Coins)!.Count);

    public void ClearCoins()
    {
        using var clear = DataFolder.Group();
        _runCurrencies.ForEach(type => GetCurrency(type)!.SetCoins(0, needSave: true, needUpdate: true));
    }

    protected override void OnCreate()
    {
        AllNickNames = LoadNickNames();
        Currency.ForEach(currency => currency.Initialize());
        Upgrade.ForEach(upgrade => upgrade.Initialize());
        SkinSet.Init();
        TrailSet.Init();
        Controllers.Data = this;
    }

    // A restart claims the coins before it clears them; an exit clears them first, so they are lost.
    protected override void OnEnable()
    {
        Events.OnGameExit += ClearCoins;
        Events.OnRestartLevel += ClaimAndClearCoins;
    }

    protected override void OnDisable()
    {
        Events.OnGameExit -= ClearCoins;
        Events.OnRestartLevel -= ClaimAndClearCoins;
    }

    /// <summary>In one save, so that a kill can't pay the run's coins twice or lose them.</summary>
    void ClaimAndClearCoins()
    {
        using var settle = DataFolder.Group();
        ClaimCoins();
        ClearCoins();
    }
}
