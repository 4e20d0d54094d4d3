/*
 * Plays bonuses, kills and area damage inside a live run and checks what they do to the player's
 * block, to bots and to the coin counter. xUnit builds a new instance for each test case, so each
 * one gets its own run in _game, which Dispose ends. A test stages the scene, adds bonuses by type
 * and seconds, lets game time pass and reads the state back. The effects unfold over frames, so
 * the waits between steps matter as much as their order.
 */
using Rumblock.Content;

namespace Rumblock.Tests;

public sealed class BonusJourneys : IDisposable
{
    readonly TestGame _game = TestGame.InRun();

    /// <summary>
    /// Looked up at each access, so it follows the player the game holds at that moment.
    /// </summary>
    BonusController Bonuses => _game.Player.BonusController;
    float SpeedMult => _game.Block.Require<BlockMover>().BonusSpeedMult;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(BonusType.None, 0, 1)]
    [InlineData(BonusType.Collect, 0, 2)]
    [InlineData(BonusType.None, 2.5f, 0)]
    [InlineData(BonusType.Magnet, 2.5f, 1)]
    public void Collect_doubles_a_cube_and_the_magnet_fetches_one_from_the_side(BonusType bonus, float aside, float gained)
    {
        // The gain is measured as a difference in CubesCount, so a stray spawn collected on the
        // way would distort it.
        Controllers.Level.ClearSpawns();
        _game.Run(0.6);
        float before = _game.Block.CubesCount;
        Bonuses.AddBonus(bonus, 10);

        // At 2.5 units to the side the block passes the cube by and gains 0, unless the magnet is
        // on. Straight ahead it gains 1, or 2 with Collect.
        var place = _game.Player.Transform.Position + new Vector3(aside, 0.2f, 2);
        JorbPool.GetObject(CubeTemplates.Resting[0], place, Quaternion.Identity, Controllers.Level.CubesParent).Transform.LocalScale = new(0.25f);
        _game.Run(1.4);

        Assert.Equal(gained, _game.Block.CubesCount - before);
    }

    [Fact]
    public void A_pickup_flies_onto_the_block_starts_its_bonus_and_that_runs_out()
    {
        PickupTemplates.DroppedBonus.Instantiate(_game.Player.Transform.Position + Vector3.Forward * 2, Quaternion.Identity).Initialize(BonusType.Speed, addForce: false);

        _game.RunUntil(() => SpeedMult == 2, limit: 1.5);
        // Adding the running type again with half a second must let it end within the next 0.6,
        // however long the pickup's own bonus would have lasted.
        Bonuses.AddBonus(BonusType.Speed, 0.5f);
        _game.Run(0.6);

        Assert.Equal(1, SpeedMult);
    }

    [Theory]
    [InlineData(BonusType.None, true)]
    [InlineData(BonusType.Shield, false)]
    public void The_shield_saves_a_block_from_a_ram(BonusType bonus, bool bitten)
    {
        var bot = _game.StageBot(600, widthsAhead: 3);
        Bonuses.AddBonus(bonus, 10);
        // Aimed anew after each frame, so the bot keeps heading for the player even if its own
        // movement or a collision changed the velocity.
        _game.FrameEnded += () => bot.Require<RigidBody>().Velocity = bot.Transform.Position.Direction(_game.Player.Transform.Position) * 9;

        _game.Run(0.4);

        Assert.Equal(bitten, _game.Block.Cubes.Any(voxel => voxel.Deleted));
    }

    [Fact]
    public void Five_quick_kills_start_the_kill_bonus_whose_turret_hurts_a_bot_and_whose_bullets_end_with_the_level()
    {
        _game.EarnKillBonus();
        _game.Block.Require<BlockMover>().SetAlive(false);
        var bot = _game.StageBot(_game.Block.CubesCount * 3, widthsAhead: 4.5f);
        int scored = 0;
        _game.Block.OnScore += voxels => scored += voxels;
        Bonuses.AddBonus(BonusType.KillBonus, 10);

        // A bullet must still be in flight here, or the check after the reload would pass with
        // nothing to clear.
        _game.RunUntil(() => scored > 0 && Controllers.Bullets.ActiveBullets.Count > 0, limit: 3);
        Assert.Contains(bot.Cubes, voxel => voxel.Deleted);

        Events.ReloadLevel();
        Assert.Empty(Controllers.Bullets.ActiveBullets);
    }

    [Fact]
    public void When_one_of_two_overlapping_bonuses_ends_the_other_keeps_its_shield_and_speed()
    {
        _game.EarnKillBonus();
        Bonuses.AddBonus(BonusType.Shield, 0.2f);
        Bonuses.AddBonus(BonusType.Speed, 0.2f);
        _game.Run(0.4);
        // The 0.2-second shield and speed are over by now, so the protection and the 1.5 come from
        // the kill bonus alone. Below, the roles are swapped: the kill bonus ends first and
        // Speed's own 2 must remain.
        Assert.Equal((false, 1.5f), (_game.Block.CanDamage, SpeedMult));

        Bonuses.AddBonus(BonusType.KillBonus, 0.2f);
        Bonuses.AddBonus(BonusType.Shield, 5);
        Bonuses.AddBonus(BonusType.Speed, 5);
        _game.Run(0.4);
        Assert.Equal((false, false, 2), (Bonuses.HasKillBonus, _game.Block.CanDamage, SpeedMult));
    }

    [Fact]
    public void A_block_that_dies_in_the_announcement_second_gets_no_kill_bonus()
    {
        bool started = false;
        // Latches, so a bonus that starts and ends again before the assertion still counts.
        Bonuses.OnSetBonus += (_, on) => started |= on;
        for (int kill = 0; kill < 5; kill++)
            _game.Block.KillEvent();

        // Death comes 0.9 seconds after the fifth kill, inside the one-second announcement. The
        // 1.9 seconds after it run well past the moment at which the bonus would have begun.
        _game.Run(0.9);
        _game.KillPlayer();
        _game.Run(1.9);

        Assert.False(started);
    }

    [Fact]
    public void A_kills_coins_reach_the_runs_counter()
    {
        Controllers.Level.ClearSpawns();
        _game.Block.Require<BlockMover>().SetAlive(false);
        Bonuses.AddBonus(BonusType.Shield, 60);
        _game.Strike(_game.StageBot(_game.Block.CubesCount * 2, widthsAhead: 2), by: _game.Block, share: 2);
        Bonuses.AddBonus(BonusType.Magnet, 10);

        _game.Run(3);

        Assert.InRange(_game.Currency(CurrencyType.Coins).Count, 5, GameData.Economy.Coins.KillDrops[^1].Count);
    }

    [Fact]
    public void The_quick_damage_area_bites_a_neighbour_and_spares_its_own_block()
    {
        var bot = _game.StageBot(500, widthsAhead: 3);
        _game.Block.Require<BlockMover>().SetAlive(false);
        var trigger = new SphereCollider { IsTrigger = true, Radius = 0 };
        var area = new DamageArea2 { _blockBuilder = _game.Block, _trigger = trigger, _maxRadius = _game.Block.Radius * 3 };
        float own = _game.Block.CubesCount;

        Scene.Add(new SceneObject("Area").Placed(_game.Player.Transform.Position).Having(trigger).Having(area));
        _game.Run(0.3);

        // The own block may grow in the meantime but must not lose a cube, hence >= and not
        // equality.
        Assert.True(bot.CubesCount < 500 && _game.Block.CubesCount >= own, $"{bot.CubesCount}, {_game.Block.CubesCount}");
    }

    [Fact]
    public void A_drone_trails_behind_its_carrier_by_half_a_unit_at_most()
    {
        var drone = new SceneObject("Drone").Add(new Drone { _randomSize = 0 });
        var carrier = Scene.Add(new SceneObject("Carrier").With(drone.SceneObject));

        // Linear easing gives a constant 25 units a second, so after 2 of the 4 seconds the
        // carrier is still moving and the lag is steady. The drone is its child, which makes the
        // local X the lag itself, negative because it trails.
        carrier.Transform.MoveBy(Vector3.Right * 100, 4).Ease(Ease.Linear);
        _game.Run(2);

        Assert.InRange(drone.Transform.LocalPosition.X, -0.5f, -0.45f);
    }
}
