namespace Game;

/// <summary>A pickup that is credited at a touch.</summary>
public class CollectableObject : Component
{
    internal LootSO _lootSO = null!;
    internal float _collectDelay = 0.5f;

    float _spawnTime;

    public bool Collected { get; set; }
    public bool CanCollect => !Collected && Time.Now > _spawnTime + _collectDelay;

    /// <param name="canCollect">False for a block that takes the pickup without gaining it.</param>
    public virtual void OnCollect(bool canCollect)
    {
        if (canCollect)
        {
            Credit();
            Controllers.VibrationProvider.Vibrate();
        }
        Controllers.VFXProvider.Emit(VFXType.CollectCoin, Transform.Position, 0, Transform.LocalScale.X);
        JorbPool.ReturnObject(SceneObject);
    }

    protected override void OnEnable() => (Collected, _spawnTime) = (false, Time.Now);

    // On the menu there is no run to hold coins, so they go straight to the total.
    void Credit()
    {
        var currency = _lootSO.Type == LootType.EventPoint ? CurrencyType.EventPoints : Controllers.Level.MenuLevel ? CurrencyType.TotalCoins : CurrencyType.Coins;
        Controllers.Data.GetCurrency(currency)!.AddCoins(_lootSO.Nominal, needSave: currency == CurrencyType.TotalCoins);
    }
}

/// <summary>Loot that stands and spins where a spawner put it.</summary>
public sealed class LootCollectableObject : CollectableObject
{
    const float DegreesPerSecond = 90;

    protected override void OnUpdate() => Transform.Rotate(Vector3.Up * (DegreesPerSecond * Time.Delta));
}
