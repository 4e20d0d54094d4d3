namespace Rumblock.Driver;

// Coming back to the game.
public sealed partial class TestGame
{
    /// <summary>On the menu, as a player who has started a run before, which the daily reward asks for.</summary>
    public static TestGame Veteran(Action? prepare = null, DateTimeOffset? on = null)
    {
        var game = AtMenu(prepare: prepare, on: on);
        Controllers.Game.PlaysCount.value++;
        return game;
    }

    /// <summary>Quits, and launches again that much later. The menu comes with its start-up popups still open.</summary>
    public TestGame ComeBack(TimeSpan after)
    {
        Relaunch(after);
        RunUntil(() => IsOnMenu() && ServiceLocator.Resolve<DailyRewardService>() != null);
        Run(SettleTime);
        return this;
    }

    /// <summary>Dismisses every open window of another type.</summary>
    public TestGame KeepOnly<T>() where T : WindowBase
    {
        while (WindowManager.Instance.GetOpenedWindow<WindowBase>(window => window is not T) is { } other)
        {
            other.Close();
            Run(SettleTime);
        }
        return this;
    }
}
