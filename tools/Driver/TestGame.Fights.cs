namespace Rumblock.Driver;

// Staged fights, for what would take a real run minutes to bring about.
public sealed partial class TestGame
{
    /// <summary>A bot of that count, standing still this many of the player's widths up the screen.</summary>
    public BlockBuilder StageBot(float count, float widthsAhead)
    {
        RunUntil(() => Bots.Any());
        var bot = Bots.First();
        bot.InitCount(count, bot.CurrentSkin!, bot.CurrentTrail!, animateSpawn: false);
        bot.Require<BlockMover>().SetAlive(false);
        bot.Transform.Position = Player.Transform.Position + new Vector3(0.3f, 0, widthsAhead) * Block.Radius;
        Frame();
        return bot;
    }

    /// <summary>Steers into a standing bot, until the first bite.</summary>
    public BlockBuilder Ram(float victimCount, float ownCount)
    {
        Block.AddCount(MathF.Max(ownCount - Block.CubesCount, 0));
        Steer(Vector2.UnitY);
        Run(0.5);
        var bot = StageBot(victimCount, widthsAhead: 3);
        RunUntil(() => bot.Cubes.Any(voxel => voxel.Deleted), limit: 3);
        return bot;
    }

    /// <summary>Credits the player with five kills, and waits for the bonus that they earn.</summary>
    public void EarnKillBonus()
    {
        for (int kill = 0; kill < 5; kill++)
            Block.KillEvent();
        RunUntil(() => Player.BonusController.HasKillBonus, limit: 1.1);
    }

    /// <summary>Cuts a sphere of that share of its width out of a block's front top corner. A share of 1.2 is fatal.</summary>
    public void Strike(BlockBuilder victim, BlockBuilder by, float share) =>
        victim.Require<BlockSplitter>().Split(victim.Transform.TransformPoint(new Vector3(0.5f, 1, 0.5f) * victim.Radius), 0, victim.Radius * share, by, addDelay: false);
}
