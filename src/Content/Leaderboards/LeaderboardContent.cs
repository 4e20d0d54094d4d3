/*
 * Registers both leaderboards' settings as resources under the configuration folder, then the
 * windows of the event and of the league. The settings are built at once, while the windows are
 * passed as methods that make them.
 */
namespace Rumblock.Content;

/// <summary>Puts both leaderboards' settings and windows where the game looks for them.</summary>
static class LeaderboardContent
{
    /// <summary>
    /// The resource paths are keys, so they must match those by which the settings are loaded. A
    /// new window of either board needs its own line here.
    /// </summary>
    public static void Register()
    {
        Resources.Add($"{GameConfigs.Folder}/EventLeaderBoard", LeaderboardSettings.Event());
        Resources.Add($"{GameConfigs.Folder}/GlobalLeaderBoard", LeaderboardSettings.Global());

        AddWindow(BoardWindows.Event);
        AddWindow(EventWindows.Start);
        AddWindow(EventWindows.Complete);
        AddWindow(EventWindows.Reward);
        AddWindow(EventWindows.Tutorial);
        AddWindow(EventWindows.Collect);
        AddWindow(EventWindows.Points);

        AddWindow(BoardWindows.Global);
        AddWindow(LeagueWindows.Complete);
        AddWindow(LeagueWindows.TierChange);
        AddWindow(LeagueWindows.Hint);
    }
}
