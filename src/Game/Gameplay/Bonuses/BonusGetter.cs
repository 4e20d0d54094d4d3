/*
 * Holds the bonus type a pickup gives and decides when it can be taken. Initialize sets the type,
 * clears Collected and restarts the delay, called from OnEnable for random pickups or by
 * BonusController for thrown ones. BonusController then checks CanCollect while the block touches
 * the pickup and sets Collected, which also ends the resizing in OnUpdate.
 */
namespace Game;

/// <summary>A pickup that carries one bonus.</summary>
public sealed class BonusGetter : Component
{
    /// <summary>Draws its type each time it is enabled.</summary>
    internal bool _randomBonus;

    internal float _collectDelay = 0.1f;

    /// <summary>What it looks like as each type.</summary>
    internal Dictionary<BonusType, SceneObject> _views = [];

    float _spawnTime;

    public BonusType Type { get; internal set; }
    public bool Collected { get; set; }
    /// <summary>
    /// The delay counts from the last Initialize, so a pickup set up at second 10 can be taken only
    /// after 10.1.
    /// </summary>
    public bool CanCollect => !Collected && Time.Now > _spawnTime + _collectDelay;

    public void Initialize(BonusType bonusType, bool addForce)
    {
        (Type, Collected, _spawnTime) = (bonusType, false, Time.Now);
        foreach (var (type, view) in _views)
            view.SetActive(type == bonusType);
        SetSize();
        if (addForce)
            GetComponent<RigidBody>()?.Velocity += Vector3.Up * (Physics.Gravity.Y * Physics.Gravity.Y * 0.03f);
    }

    public void SetSize() => WorldScale.SizePickup(Transform, GetComponent<RigidBody>());

    protected override void OnEnable()
    {
        if (_randomBonus)
            Initialize(Controllers.Data.GetRandomBonus().Type, addForce: false);
    }

    protected override void OnUpdate()
    {
        if (!Collected && WorldScale.IsResizeFrame)
            SetSize();
    }
}
