using System.Runtime.InteropServices;

namespace Game;

/// <summary>Starts, refills and ends a block's timed bonuses, and takes the pickups it touches. What a bonus does is up to those who hear <see cref="OnSetBonus"/>.</summary>
public sealed partial class BonusController : Component, ITriggerListener
{
    const int TakeParticles = 100;

    /// <summary>Otherwise the block takes loot away from the others without gaining it.</summary>
    internal bool _canCollectLoot;

    /// <summary>What the play panel's rewarded offer starts.</summary>
    internal BonusSO[] _rewardBonuses = [];

    internal Template<BonusGetter> _bonusPrefab = null!;
    internal ParticleEmitter _takeFX = null!;

    /// <summary>Kept unrotated, for effects that shouldn't turn with the block.</summary>
    internal Transform _noRotateVFXParent = null!;

    readonly List<(Flight Flight, Bonus Bonus)> _collectingBonuses = [];
    BlockBuilder _blockBuilder = null!;
    bool _canCollect;

    /// <summary>A bonus started (true) or ended (false); <see cref="Bonuses"/> already reflects it. A refill raises nothing.</summary>
    public event Action<Bonus, bool>? OnSetBonus;

    /// <summary>At most one of each type, in the order they started.</summary>
    public List<Bonus> Bonuses { get; } = [];

    public bool HasKillBonus => IsRunning(BonusType.KillBonus);

    public static Bonus GetBonus(BonusSO asset) => new(asset.Type, asset.Icon, asset.Duration);

    /// <param name="duration">Negative for the asset's own.</param>
    public static Bonus GetBonus(BonusType type, float duration)
    {
        var asset = Controllers.Data.GetBonus(type);
        return new(type, asset?.Icon, duration >= 0 ? duration : asset?.Duration ?? 0);
    }

    public bool IsRunning(BonusType type) => Running(type) != null;

    public void AddBonus(BonusType type, float duration) => SetBonus(GetBonus(type, duration));

    /// <summary>A bonus that already runs has its time replaced, not added to.</summary>
    public void SetBonus(Bonus bonus)
    {
        if (Running(bonus.Type) is { } running)
        {
            running.TimeLeft = bonus.Duration;
            return;
        }
        Bonuses.Add(bonus);
        OnSetBonus?.Invoke(bonus, true);
    }

    public void GetRewardBonuses() => _rewardBonuses.ForEach(asset => SetBonus(GetBonus(asset)));

    public void ClearActiveBonuses()
    {
        while (Bonuses.Count > 0)
            End(0);
    }

    /// <summary>Destroys the pickups in flight.</summary>
    public void ClearCollect()
    {
        _collectingBonuses.ForEach(pickup => pickup.Flight.Flyer.SceneObject.Destroy());
        _collectingBonuses.Clear();
    }

    /// <summary>Throws the running bonuses out as pickups. The block takes none afterwards.</summary>
    public void DropBonuses(Vector3 position, float cubeSize)
    {
        ClearCollect();
        _canCollect = false;
        foreach (var bonus in Bonuses)
        {
            _bonusPrefab.Instantiate(position + (Vector3.Up + Rng.InsideUnitSphere) * (cubeSize / 2), Quaternion.Identity, Controllers.Level.BonusParent)
                .Initialize(bonus.Type, addForce: true);
        }
        ClearActiveBonuses();
    }

    public void OnTriggerStay(Collider other)
    {
        int layer = other.SceneObject.Layer;
        if (_canCollect && layer == Const.LAYER_NUM_BONUSES && other.GetComponent<BonusGetter>() is { CanCollect: true } pickup)
        {
            AddCollectCube(pickup, other);
            if (SceneObject.Tag == Const.TAG_PLAYER)
                Controllers.VibrationProvider.Vibrate();
        }
        else if (_canCollect && layer == Const.LAYER_NUM_LOOT && other.GetComponent<CollectableObject>() is { CanCollect: true } loot)
        {
            loot.Collected = true;
            loot.OnCollect(_canCollectLoot);
        }
    }

    protected override void OnCreate()
    {
        (_blockBuilder, _blockMover) = (Require<BlockBuilder>(), Require<BlockMover>());
        _blockBuilder.OnDestroyCube += ClearCollect;
        _blockBuilder.OnDestroyCube += ResetProgress;
        _blockBuilder.OnKill += AddProgress;
    }

    protected override void OnEnable()
    {
        ClearActiveBonuses();
        ClearCollect();
        ResetProgress();
        _canCollect = true;
    }

    protected override void OnUpdate()
    {
        _noRotateVFXParent.Rotation = Quaternion.Identity;
        AdvanceFlights();
        DrainProgress();
        for (int i = 0; i < Bonuses.Count; i++)
        {
            if (Bonuses[i].TimeLeft <= 0)
                End(i--);
            else
                Bonuses[i].TimeLeft -= Time.Delta;
        }
    }

    Bonus? Running(BonusType type)
    {
        foreach (var bonus in Bonuses)
        {
            if (bonus.Type == type)
                return bonus;
        }
        return null;
    }

    void End(int index)
    {
        var bonus = Bonuses[index];
        Bonuses.RemoveAt(index);
        bonus.TimeLeft = 0;
        OnSetBonus?.Invoke(bonus, false);
    }

    void AddCollectCube(BonusGetter pickup, Collider collider)
    {
        (pickup.Collected, collider.Enabled) = (true, false);
        collider.AttachedBody?.IsKinematic = true;
        pickup.Transform.SetParent(Transform);
        _collectingBonuses.Add((new(pickup.Transform, _blockBuilder), GetBonus(pickup.Type, -1)));
    }

    void AdvanceFlights()
    {
        for (int i = 0; i < _collectingBonuses.Count; i++)
        {
            ref var pickup = ref CollectionsMarshal.AsSpan(_collectingBonuses)[i];
            if (pickup.Flight.HasArrived)
            {
                Land(pickup.Flight.Flyer, pickup.Bonus);
                _collectingBonuses.RemoveAt(i--);
            }
            else
            {
                pickup.Flight.Advance(_blockBuilder);
            }
        }
    }

    void Land(Transform pickup, Bonus bonus)
    {
        pickup.SceneObject.Destroy();
        if (HasKillBonus)
            return;
        if (Rng.Value < Controllers.LootFactory.Settings.BonusLootProb)
            Controllers.LootFactory.SpawnBonusLoot(pickup.Position, Quaternion.Identity, Controllers.Level.Transform);
        SetBonus(bonus);
        _takeFX.Emit(TakeParticles);
    }
}
