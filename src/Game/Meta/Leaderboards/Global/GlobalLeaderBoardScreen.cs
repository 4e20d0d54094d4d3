/*
 * Ranks the rivals and the player into one list, with a divider row at the promotion zone, and
 * builds the board from it. Show makes the rows first, then positions the player's row, and only
 * then sets up the buttons, the timer and the tier. The league service calls Rank too, for the
 * player's place, so saved places and board rows count alike.
 */
namespace Game;

/// <summary>The league's board, under the player's tier.</summary>
public sealed class GlobalLeaderBoardScreen : BaseLeaderBoardScreen
{
    internal Image rankIcon = null!;
    internal Label playerRankText = null!;

    static GlobalLeaderBoardService Service => ServiceLocator.Resolve<GlobalLeaderBoardService>()!;

    /// <summary>The rows in order, with null for the divider beneath the promotion zone.</summary>
    public static List<PlayerEventInfo?> Rank(IEnumerable<PlayerEventInfo> bots, PlayerEventInfo player, int promotionZone)
    {
        var rows = PrepareOrderedList(bots, player);
        // With a zone of 10 the divider takes index 10, and the row that was there moves to 11. In
        // a shorter list it goes to the end, as Insert would throw beyond that.
        if (promotionZone > 0)
            rows.Insert(Math.Min(promotionZone, rows.Count), null);
        return rows;
    }

    /// <param name="onShown">Runs only after an animation.</param>
    public void Show(List<PlayerEventInfo> bots, PlayerEventInfo player, long secondsLeft, int lastPlace, int promotionZone, bool needAnimate, Action? onShown)
    {
        Log.Info($"Bots {bots.Count}");
        isFirstOpening = new("IS_FIRST_OPENING_GLB", true);
        var ordered = Rank(bots, player, promotionZone);
        var playerItem = CreateLeaderboardItems(ordered, player, Service.settings.pointsIcon);
        SetupInitialPlayerPosition(playerItem, ordered.Count, lastPlace);
        // IndexOf compares by reference here, so it needs the same player object that went into
        // Rank.
        if (needAnimate)
            AnimatePlayerPositionChange(ordered, lastPlace, player, playerItem, onShown);
        else
            SetupPlayerPosition(playerItem, ordered.IndexOf(player), ordered.Count);

        SetupButtons();
        StartRefreshTimer(secondsLeft);
        HandleFirstOpening();
        HandleTier();
    }

    public void HandleTier() => Service.GetCurrentTier().ShowOn(rankIcon, playerRankText);

    public override void OnClosed()
    {
        base.OnClosed();
        WindowManager.Instance.CloseTop<UpMessageScreen>();
    }

    protected override void ShowTutorial() => WindowManager.Instance.Show<UpMessageScreen>(hint => hint.Show("Play more to enter the rewards zone."));
}
