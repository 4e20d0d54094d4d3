namespace Rumblock.Playtest;

/// <summary>The screen of a run with every widget in use, its two popups and the offline notice.</summary>
sealed class HudChapter : IChapter
{
    public void Walk(Tour tour)
    {
        using var game = TestGame.InRun(seed: 4);
        var player = new ScriptedPlayer(game);
        DebugOptions.Current.Immortal = true;
        player.Play(35);
        game.Player.BonusController.AddBonus(BonusType.Speed, -1);
        player.Play(1);
        game.Player.BonusController.AddBonus(BonusType.Magnet, -1);
        player.Play(2);
        game.Block.KillEvent();
        player.Play(0.4);
        tour.Photograph("hud");

        game.LetGo();
        game.Tap("Pause");
        game.Run(1);
        tour.Photograph("hud-pause");
        game.Tap("Continue");
        game.TapWhenReady("Bonuses offer");
        game.Run(2);
        tour.Photograph("hud-bonuses-offer");
        game.Tap("No thanks");

        game.Platform.SetCondition(Service.Network, Condition.Failing);
        game.Run(8);
        tour.Photograph("hud-offline");
    }
}
