/*
 * Makes the templates for bonus pickups, for loot and for the coin's model. Each factory builds
 * the node and its collider first and then adds the component that runs the pickup, because that
 * component is handed references to them.
 */
namespace Rumblock.Content;

/// <summary>Bonus pickups and loot. Their own components size them to the player.</summary>
static class PickupTemplates
{
    public static Template<BonusGetter> RandomBonus { get; } = Bonus(random: true);
    public static Template<BonusGetter> DroppedBonus { get; } = Bonus(random: false);

    /// <summary>
    /// The gold disc is narrower but thicker, 0.17 against 0.14, so it stands out of the amber one
    /// on both faces. The tilt is on the discs and the spin on their parent, so the coin turns
    /// about the vertical while it stays tilted.
    /// </summary>
    public static SceneObject CoinModel() => Node("Coin",
        Shape(Meshes.Cylinder, Theme.Amber).Placed(default, new(0.75f, 0.14f, 0.75f), new(60, 0, 0)),
        Shape(Meshes.Cylinder, Theme.Gold, Shader.Unlit).Placed(default, new(0.52f, 0.17f, 0.52f), new(60, 0, 0))).Spinning(220);

    /// <summary>Loot that is thrown up where it drops.</summary>
    public static Template Dropped(string name, LootSO loot, Func<SceneObject> model) => new(name, () =>
    {
        var pickup = Node(name, model()).OnLayer(Const.LAYER_NUM_LOOT);
        // Frozen rotation keeps the model upright while the body falls and bounces.
        var body = pickup.Add(new RigidBody { FreezesRotation = true, Friction = 0.9f, Bounciness = 0.3f, Drag = 2.5f });
        return pickup.Having(new Loot { _lootSO = loot, _rigidbody = body, _collider = pickup.Add(new SphereCollider()) });
    });

    static Template<BonusGetter> Bonus(bool random) => new("Bonus", () =>
    {
        // Every bonus carries a view for each type, keyed by type for BonusGetter. A type listed
        // twice in Pickups would throw here.
        var views = GameData.Bonuses.Pickups.ToDictionary(bonus => bonus.Type, bonus => Node(bonus.Type.ToString(),
            Decal(Effects.Glow, bonus.Color with { A = 0.7f }, 2.6f),
            Shape(Meshes.Sphere, bonus.Color, Shader.Bubble).Placed(Vector3.Up, new(1.8f)),
            Billboard(Icons.Named(bonus.Icon), 1.3f, 1)));
        return Node("Bonus", [.. views.Values]).OnLayer(Const.LAYER_NUM_BONUSES)
            .Having(new SphereCollider { IsTrigger = true, Radius = 0.9f, Center = Vector3.Up * 0.7f })
            .Add(new BonusGetter { _randomBonus = random, _views = views });
    });
}
