/*
 * Assembles the visuals and weapons of the kill bonus from nodes and wires them to the components
 * that run them. Attach hangs everything under the given markers node and returns a controller
 * that holds the references; adding that controller to an object is left to the caller. Wave and
 * Turret build the two weapons, which share one hidden parent, so a single object switches both.
 */
namespace Rumblock.Content;

/// <summary>What the kill bonus puts on a block: a shell, a glow, flames, a magnet, a damage wave and a turret.</summary>
static class KillBonusParts
{
    const float WaveReach = 2.2f;

    static readonly Color _fire = GameData.Bonuses.KillBonus.Color;

    /// <summary>
    /// Kept in a static field so that all turrets hand out the same template, by which the pool
    /// keeps its copies.
    /// </summary>
    static readonly Template<Bullet> _bullet = new("Bullet", () =>
    {
        var bullet = Shape(Meshes.Sphere, _fire, Shader.Unlit).Get(out Renderer renderer);
        bullet.Tag = Const.TAG_BULLET;
        // With Rate at 0 and one particle per unit of distance, the trail appears only as the
        // bullet moves.
        return bullet.With(Emitter(Effects.Flames with { Rate = 0, RatePerDistance = 1, Radius = 0, Size = 0.7f, Lifetime = 0.15f, Drift = default }))
            .Add(new Bullet { _renderer = renderer, _blockLayer = Blocks, _borderLayer = Walls });
    });

    public static KillBonusController Attach(BlockBuilder block, SceneObject markers)
    {
        // The out variables are filled while these arguments are evaluated, so this call must come
        // before the controller is made. The flames don't play by themselves and the weapons start
        // hidden.
        markers.With(
            Shape(Meshes.Sphere, _fire, Shader.Bubble).Placed(Vector3.Up * 0.5f, new(2.3f)).Get(out Renderer shell),
            Decal(Effects.Glow, _fire, 4.5f).Get(out Renderer glow),
            Emitter(Effects.Flames, plays: false).Placed(Vector3.Up * 0.5f).Get(out ParticleEmitter flames),
            BlockTemplates.Magnet(3.5f).Out(out var magnet),
            Node("Weapons", Wave(block), Turret(block)).Hidden().Out(out var weapons));
        return new() { _distortionRenderer = shell, _distortion = 0.9f, _floorSpriteRenderer = glow, _killBonusFX = flames, _magnetGO = magnet, _damageAreaGO = weapons };
    }

    static SceneObject Wave(BlockBuilder block)
    {
        var area = Node("Damage area").Placed(Vector3.Up * 0.5f);
        // A ring 2 * 2.2 = 4.4 wide has a radius of 2.2, the same as _maxRadius below, so what is
        // seen matches what is hit. Both must keep using WaveReach.
        var ring = Emitter(Effects.Wave(_fire, WaveReach * 2) with { Follows = true }).Placed(Vector3.Up * 0.06f).Get(out ParticleEmitter emitter);
        var trigger = area.Add(new SphereCollider { IsTrigger = true, Radius = 1, Detects = Blocks });
        // The ring sits beside the damage area rather than in it, so scaling the area's node
        // doesn't scale the ring as well.
        return Node("Wave", ring, area.Having(new DamageArea { _blockBuilder = block, _trigger = trigger, _areaFX = emitter, _maxRadius = WaveReach }));
    }

    /// <summary>
    /// Base and gun are siblings, so each can turn on its own, while the muzzle is a child of the
    /// gun and turns with it. Both components hold the same gun transform: one shoots from it and
    /// the other aims it.
    /// </summary>
    static SceneObject Turret(BlockBuilder block) => Node("Turret",
            Node("Base", Shape(Meshes.Cylinder, Theme.Navy).Placed(default, new(0.62f, 0.16f, 0.62f))).Out(out var stand),
            Node("Gun",
                Brick(Theme.Red, default, new(0.42f, 0.28f, 0.46f)),
                Shape(Meshes.Cylinder, Theme.Navy).Placed(Vector3.Forward * 0.42f, new(0.18f, 0.6f, 0.18f), new(90, 0, 0)),
                Emitter(Effects.Sparks with { Size = new(0.15f, 0.3f), Speed = new(0.5f, 2), Drift = Vector3.Forward * 4, Lifetime = 0.18f })
                    .Placed(Vector3.Forward * 0.75f).Get(out ParticleEmitter muzzle)).Placed(Vector3.Up * 0.2f).Out(out var gun))
        .Placed(Vector3.Up * 1.06f)
        .Having(new WeaponBonusController
        {
            _blockBuilder = block,
            _weaponBonus = GameData.Bonuses.Weapon.ToAsset(),
            _bulletPrefab = _bullet,
            _gun = gun.Transform,
            _gunOffset = 0.1f,
            _shootVariants = [new(muzzle.Transform)],
            _shootFX = muzzle,
            _shootSound = SoundClip.Laser,
            _noShootLayers = Walls,
        })
        .Having(new Turret { _blockBuilder = block, _gun = gun.Transform, _base = stand.Transform, _targetLayers = Blocks, _wallLayers = Walls, _rotateSpeed = 540 });
}
