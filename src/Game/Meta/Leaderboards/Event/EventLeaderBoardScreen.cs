/*
 * Ranks the player among the bots, fills the board's rows and shows the place as a number. When
 * asked to animate a changed place, it starts from the place last revealed, waits for any open
 * tutorial, then flies the row to its new place.
 */
namespace Game;

/// <summary>The event's board.</summary>
public sealed class EventLeaderBoardScreen : BaseLeaderBoardScreen
{
    const float TutorialPollInterval = 0.5f;

    internal Label playerRankText = null!;

    /// <param name="lastPlace">The place last revealed, counting from 1.</param>
    /// <param name="onShown">Runs only if the player's row flies to another place.</param>
    public async Task Show(List<PlayerEventInfo> bots, PlayerEventInfo player, long secondsLeft, int lastPlace, bool needAnimate, Action? onShown)
    {
        isFirstOpening = new("IS_FIRST_OPENING", true);
        Log.Info($"Bots {bots.Count}");
        var ordered = PrepareOrderedList(bots, player);
        var playerItem = CreateLeaderboardItems(ordered, player, ServiceLocator.Resolve<EventLeaderBoardService>()!.CurrentEvent.currencyIcon);
        // Rows count from 0 and places from 1: with a last place of 12 and a new one of 9, the row
        // flies from 11 to 8. A drop counts as a change too.
        int lastRow = lastPlace - 1, newRow = ordered.IndexOf(player);
        SetupInitialPlayerPosition(playerItem, ordered.Count, lastRow);

        bool climbs = needAnimate && newRow != lastRow;
        SetupPlayerPosition(playerItem, climbs ? lastRow : newRow, ordered.Count);
        ShowRank(climbs ? lastRow : newRow);
        if (climbs)
        {
            UpdatePlaces();
            HandleFirstOpening();
            var tutorial = WindowManager.Instance.GetOpenedWindow<LeaderBoardTutorialScreen>();
            while (tutorial.Exists() && tutorial.active)
                await TaskTools.DelaySeconds(TutorialPollInterval);
            // Delegates run in the order they are joined, so onShown comes before UpdatePlaces; a
            // null onShown simply drops out.
            AnimatePlayerPositionChange(ordered, lastRow, player, playerItem, onShown + UpdatePlaces, ShowRank);
        }
        SetupButtons();
        StartRefreshTimer(secondsLeft);
    }

    void ShowRank(int row) => playerRankText.Text = $"#{row + 1}";
}
