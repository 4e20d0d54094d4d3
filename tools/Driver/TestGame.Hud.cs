using Rumblock.Content;

namespace Rumblock.Driver;

// A run's screen with all that it can show at once, for what has to keep clear of it.
public sealed partial class TestGame
{
    /// <summary>Sizes the window, starts every bonus of a pickup and shows the event's points, then lets a second pass.</summary>
    public void ShowEveryWidget(int width, int height)
    {
        Screen.Resize(width, height);
        foreach (var bonus in GameData.Bonuses.Pickups)
            Player.BonusController.AddBonus(bonus.Type, -1);
        Currency(CurrencyType.EventPoints).AddCoins(5);
        Run(1);
    }

    /// <summary>Adds bots of a count of 100 until there are this many, each with its pointer.</summary>
    public void FillBots(int count)
    {
        while (Bots.Count() < count)
            BlockTemplates.Bot.Instantiate(Controllers.Level.BotsParent).Require<BlockBuilder>().InitCount(100, Block.CurrentSkin!, Block.CurrentTrail!, animateSpawn: false);
        Scene.Find<PanelPlay>()!.AddPointers();
    }
}
