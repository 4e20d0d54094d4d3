/*
 * Plays out what happens to blocks made of voxels: how they are built and drawn, what cuts, rams
 * and strikes cost them, how they heal, and how bots are sized, spawned and steered. Each test
 * gets its own game in the middle of a run, mostly stages a bot near the player's block and then
 * acts on the blocks directly, with Cut standing in for a collision.
 */
namespace Rumblock.Tests;

public sealed class BlockTests : IDisposable
{
    readonly TestGame _game = TestGame.InRun();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_rings_fill_the_model_exactly_and_one_missing_corner_is_drawn_with_21_pieces()
    {
        // The four rings add up to 20 + 76 + 156 + 260 = 512, which is 8 x 8 x 8.
        Assert.Equal([20, 76, 156, 260], new[] { 2, 4, 6, 8 }.Select(ring => CubeLoop.GetLoop(ring, 8).Count()));
        Assert.Equal([(1, 0, -2), (-1, 0, -2), (2, 0, -2), (-2, 0, -2), (2, 0, -1), (-2, 0, -1), (2, 0, 1), (-2, 0, 1), (2, 0, 2), (-2, 0, 2), (1, 0, 2), (-1, 0, 2)],
            CubeLoop.GetLoop(4, 8).Take(12));
        var block = _game.Block;
        Assert.Equal(512, block.Cubes.Select(voxel => voxel.CellPosition).Distinct().Count());
        Assert.Equal(1, block._blobTransform.Transform.ChildCount);

        Cut(block, block.Cubes.FindAll(voxel => voxel.CellPosition == (4, 7, 4)));

        // Halving the cube down to the missing voxel gives three levels with seven whole parts
        // each: 7 x 64 + 7 x 8 + 7 = 511 voxels in 21 pieces.
        Assert.Equal(21, block._blobTransform.Transform.ChildCount);
    }

    /// <summary>
    /// Of 1000 points, 10 lost voxels out of 512 leave 1000 x 502 / 512 = 980.5, rounded up to 981,
    /// and 255 leave 502. At 256 half the body is gone and the block dies.
    /// </summary>
    [Theory]
    [InlineData(10, 981)]
    [InlineData(255, 502)]
    [InlineData(256, 0)]
    public void A_cut_costs_its_share_of_the_peak_until_half_is_gone_and_a_death_is_credited_once(int voxels, float left)
    {
        var bot = _game.StageBot(1000, widthsAhead: 8);

        Cut(bot, bot.Cubes.GetRange(0, voxels));
        Assert.Equal(left, bot.CubesCount);

        _game.Strike(bot, by: _game.Block, share: 2);
        // The second strike hits a block that is already dead and must not count as another kill.
        _game.Strike(bot, by: _game.Block, share: 2);
        Assert.Equal(1, _game.Currency(CurrencyType.Kills).Count);
    }

    [Fact]
    public void Collected_value_buys_voxels_back_innermost_first()
    {
        var model = new VoxelModel(0.25f);
        // The voxels are listed out of order, so the healing order can't simply be the order of
        // the list. A lower index lies further in.
        List<Cube> cut = [model.Cubes[300], model.Cubes[5], model.Cubes[40]];
        cut.ForEach(voxel => voxel.Deleted = true);
        model.Lose(cut);

        // At 10 apiece, 25 pays for two voxels. Numbers 5 and 40 return first, and 300 stays cut.
        model.Heal(25, pricePerVoxel: 10);
        Assert.Equal([true, false, false], cut.Select(voxel => voxel.Deleted));
        Assert.False(model.Heal(5, pricePerVoxel: 10));
        Assert.True(model.Heal(1, pricePerVoxel: 10));
    }

    /// <summary>
    /// Measured in steps of 0.25, a scale of 0.5 comes close to 2 cubed, while 6 gives 24 squared,
    /// which is 576.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1)]
    [InlineData(0.5f, 7)]
    [InlineData(6, 576)]
    public void A_cube_is_worth_its_volume_when_small_and_its_area_when_huge(float scale, int value) => Assert.Equal(value, (int)_game.Block.ValueOf(scale));

    [Fact]
    public void A_ram_cuts_nothing_in_the_frame_in_which_the_world_has_no_pace()
    {
        _game.Run(0.5);
        var bot = _game.StageBot(5000, widthsAhead: 8);
        bot.Require<RigidBody>().Velocity = -Vector3.Forward * 20;
        _game.RunFrames(2);
        _game.Block.InitCount(100, bot.CurrentSkin!, bot.CurrentTrail!, animateSpawn: false);

        // The contact is reported by hand right after the block is set up anew, with no frame in
        // between.
        _game.Block.Require<BlockSplitter>().OnContactStay(new(bot.SceneObject, -Vector3.Forward));

        Assert.DoesNotContain(_game.Block.Cubes, voxel => voxel.Deleted);
    }

    [Fact]
    public void Bots_take_the_lowest_free_slice_and_any_slice_when_all_are_taken()
    {
        var bot = _game.StageBot(120, widthsAhead: 8);

        // The bounds fit a range of 100 to 500 cut into seven slices of about 57. The bot with 120
        // holds the first, so the second, from 157 on, is next.
        Assert.InRange(StartCounts.Pick(0, new(8) { _game.Block, bot }, own: _game.Block), 157, 213);
        Assert.InRange(StartCounts.Pick(10_000, new(8), own: bot), 1000, 3714);
        // With 2 there is a single slice and the bot is in it, so the whole range is open again.
        Assert.InRange(StartCounts.Pick(0, new(2) { _game.Block, bot }, own: _game.Block), 100, 500);
    }

    [Fact]
    public void A_spawner_with_nowhere_to_place_and_a_bot_with_nowhere_to_go_both_give_up()
    {
        // No spot is a million units away, and both limits are zero, so the spawner must give up
        // instead of searching on.
        var spawner = Controllers.Level._botsSpawner;
        (spawner._area._minSpawnDistance, spawner._maxChecksPerSpawn, spawner._maxRespawnPerFrame) = (1e6f, 0, 0);
        _game.Run(5);
        Assert.Empty(_game.Bots);

        var walls = new WallSense(_game.Player.Transform, LayerMask.Of(Const.LAYER_NUM_WALLS));
        // Even the best point found lies behind a wall, and the search still returns one.
        Assert.True(walls.IsBehindWall(walls.FindOpenPoint(distance: 400, fan: 90)));
    }

    void Cut(BlockBuilder block, List<Cube> voxels)
    {
        // The voxels are marked before they are handed over, the same order as before Lose. The
        // player's block is named as the one who cut them, which is how a deadly cut earns its
        // kill.
        voxels.ForEach(voxel => voxel.Deleted = true);
        block.DeleteCubes(voxels, _game.Block);
    }
}
