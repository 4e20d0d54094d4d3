namespace Rumblock.Driver;

// The leaderboards, with short cuts for the many runs that a standing takes.
public sealed partial class TestGame
{
    public EventLeaderBoardService Event => Controllers.EventLeaderBoardService;
    public GlobalLeaderBoardService League => ServiceLocator.Resolve<GlobalLeaderBoardService>()!;

    /// <summary>On the menu of a later launch, with the event announced and nothing collected yet.</summary>
    /// <param name="prepare">Runs at every launch, before the scene is built.</param>
    public static TestGame InEvent(int seed = 1, Action? prepare = null)
    {
        var game = AtMenu(seed, prepare);
        while (!game.Event.Enabled())
            game.Event.GameCompleted(0);
        game.Relaunch();
        return game.ReachMenu();
    }

    /// <summary>Tells the league of runs that all ended in one place, 0 being the first.</summary>
    /// <param name="boost">Above 1 the player outscores the rivals, and below 1 they outscore the player.</param>
    public TestGame PlayLeagueRuns(int count, int place, float boost = 1)
    {
        DebugOptions.Current.GlbPointsMult = boost;
        for (int i = 0; i < count; i++)
            League.GameComplete(place);
        return this;
    }

    /// <summary>Waits until a window of the type is open.</summary>
    public TestGame AwaitWindow<TWindow>(double limit = 10) where TWindow : WindowBase
    {
        RunUntil(WindowManager.Instance.IsOpend<TWindow>, limit, $"{typeof(TWindow).Name} is open");
        return this;
    }
}
