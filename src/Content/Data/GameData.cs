/*
 * Assembles the tuning files, the catalogue and the pickups into the objects the game reads. The
 * tuning tables are static and loaded once, while currencies, upgrades, bonuses and loot are made
 * anew with each instance. The constructor makes the currencies first, because the skin and trail
 * sets need the coins they are paid with.
 */
namespace Rumblock.Content;

/// <summary>The data assets of one launch, which templates and layouts refer to.</summary>
sealed class GameData
{
    public GameData()
    {
        CurrencySO[] currencies = [.. EnumTools.GetValues<CurrencyType>().Select(NewCurrency)];
        // The cast works as an index only while the enum's values run from 0 without gaps, in the
        // order GetValues returns them.
        var coins = currencies[(int)CurrencyType.TotalCoins];
        Manager = new()
        {
            Currency = currencies,
            Upgrade = [.. Economy.Upgrades.Select(upgrade => upgrade.ToAsset())],
            Bonuses = [.. Bonuses.Pickups.Select(bonus => bonus.ToAsset())],
            SkinSet = new() { DataKey = "Skins", Items = Catalogue.Skins, UnlockCurrency = coins, _addUnlockPrice = Economy.SkinPriceStep },
            TrailSet = new() { DataKey = "Trails", Items = Catalogue.Trails, UnlockCurrency = coins, _addUnlockPrice = Economy.TrailPriceStep },
        };
        (CoinLoot, EventLoot) = (Economy.Coins.ToAsset(LootType.Coin), Economy.EventPoints.ToAsset(LootType.EventPoint));
        // Templates are assigned after the loot exists, since each is built from the very asset
        // that then holds it.
        CoinLoot.Template = PickupTemplates.Dropped("Coin", CoinLoot, PickupTemplates.CoinModel);
        EventLoot.Template = EventPickups.Dropped(EventLoot);
    }

    public static Economy Economy { get; } = Assets.Json<Economy>("tuning/economy.json");
    public static BonusTable Bonuses { get; } = Assets.Json<BonusTable>("tuning/bonuses.json");

    public DataManager Manager { get; }
    public LootSO CoinLoot { get; }
    public LootSO EventLoot { get; }

    public CurrencySO this[CurrencyType type] => Manager.GetCurrency(type)!;

    // Event points have no weight: they drop besides a kill's coins, never in their place.
    public LootSettingsSO LootSettings() => new([new(CoinLoot, 1)], [new(CoinLoot, 1), new(EventLoot, 0)], Economy.BonusLootChance);

    /// <summary>
    /// Every currency starts at 0 except RewardCoins, whose amount comes from the economy file. A
    /// type not listed in the switch gets the coin icon.
    /// </summary>
    static CurrencySO NewCurrency(CurrencyType type) => new()
    {
        Type = type,
        ItemName = type.ToString(),
        RewardType = BreakRewardType.Coins,
        StartCount = type == CurrencyType.RewardCoins ? Economy.RewardCoins : 0,
        Icon = Icons.Named(type switch
        {
            CurrencyType.Size or CurrencyType.BestSize => "cube",
            CurrencyType.PlayTime or CurrencyType.BestTime => "clock",
            CurrencyType.Kills or CurrencyType.BestKills => "skull",
            CurrencyType.EventPoints or CurrencyType.TotalEventPoints => "star",
            _ => "coin",
        }),
    };
}
