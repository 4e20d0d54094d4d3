/*
 * Photographs the bonuses one after another on the same block in one seeded run, then stages a bot
 * for the kill bonus. Play goes on between the pictures, so the block's place and count carry over
 * from each to the next.
 */
using Rumblock.Content;

namespace Rumblock.Playtest;

/// <summary>Each bonus on the block with its pickup beside it, and the kill bonus.</summary>
sealed class BonusesChapter : IChapter
{
    public void Walk(Tour tour)
    {
        using var game = TestGame.InRun(seed: 2);
        var (player, bonuses) = (new ScriptedPlayer(game), game.Player.BonusController);
        DebugOptions.Current.Immortal = true;
        game.Block.AddCount(400);
        foreach (var type in Controllers.Data.Bonuses.Select(bonus => bonus.Type))
        {
            // Without this the block would still wear the bonus of the previous turn.
            bonuses.ClearActiveBonuses();
            bonuses.AddBonus(type, -1);
            player.Play(1.2);
            var pickup = PickupTemplates.DroppedBonus.Instantiate(game.Player.Transform.Position + new Vector3(-4, 0, 5), Quaternion.Identity);
            pickup.Initialize(type, addForce: false);
            game.Frame();
            tour.Photograph($"bonus-{type}".ToLowerInvariant());
            pickup.SceneObject.Destroy();
        }

        game.EarnKillBonus();
        game.Block.Require<BlockMover>().SetAlive(false);
        game.StageBot(game.Block.CubesCount * 2, widthsAhead: 4);
        // Waits for the first bullet, not for a fixed time, so that the 0.58 seconds below count
        // from the shot.
        game.RunUntil(() => Controllers.Bullets.ActiveBullets.Count > 0);
        game.Run(0.58);
        tour.Photograph("bonus-kill");
    }
}
