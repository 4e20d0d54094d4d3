namespace Rumblock.Playtest;

/// <summary>The screen of a run with every widget in use, its two popups, the offline notice, a save that fails and saves that work again.</summary>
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
        PhotographPointers(tour, game);

        // A drag that starts low, where the kill bar stands, sends it out of the way.
        game.Thumb = new(Screen.Width / 2, Screen.Height * 0.26f);
        game.Steer(Vector2.UnitX * 0.6f);
        game.Block.KillEvent();
        player.Play(0.3);
        tour.Photograph("hud-drag-low");
        game.Thumb = null;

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

        // A save that fails in a run: its toast keeps clear of the notice, the minimap and the ranking.
        game.SaveCoins(diskFull: true);
        tour.Photograph("hud-unsaved");
        // Saves work again: the player is told so, once.
        game.SaveCoins(diskFull: false);
        tour.Photograph("hud-saved-again");
    }

    /// <summary>The bots in two bunches out of view, up to the left and down to the right, where widgets stand at the edges.</summary>
    static void PhotographPointers(Tour tour, TestGame game)
    {
        game.LetGo();
        float scale = Time.Scale;
        Time.Scale = 0;
        var centre = game.Player.Transform.Position;
        foreach (var (index, bot) in game.Bots.Index())
        {
            float turn = (index < 3 ? 120 + index * 4 : -80 + index * 4) * Maths.DegreesToRadians;
            bot.Transform.Position = centre + new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn)) * 300;
        }
        game.Frame();
        tour.Photograph("hud-pointers");

        // One bot level with the event's counter, which has slid off the screen: its arrow stands where the counter would.
        var pointer = Scene.Find<TargetPointer>()!;
        var (middle, reach) = (Screen.Size / 2, Screen.Size / 2 * pointer._screenBoundOffset);
        var room = Areas.Of(ScriptedInput.Widgets("Sliding counter").Single());
        var ray = Camera.Main!.ScreenPointToRay(middle + (new Vector2(middle.X + reach.X, room.Center.Y) - middle) * 3);
        var target = pointer.Target!;
        target.Position = ray.PointAt((target.Position.Y - ray.Origin.Y) / ray.Direction.Y);
        foreach (var bot in game.Bots.Select(block => block.Transform).Where(bot => bot != target))
            bot.Position = centre;
        game.Run(0.1);
        tour.Photograph("hud-pointer-by-event-counter");
        Time.Scale = scale;
    }
}
