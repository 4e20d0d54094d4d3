/*
 * Opens the league's windows from the service's saved places. ShowLeaderBoard compares the current
 * place with the one at the last opening, which may move the tier, and only then saves the new
 * place and clears the notification. ShowCompleteScreen shows what a cycle paid, and closing it
 * closes the board too.
 */
namespace Game;

// The league's windows. Opening the board is also when the player learns of a change of tier.
public sealed partial class GlobalLeaderBoardService
{
    const float TierScreenDelay = 0.5f;
    const int RunsBeforeHint = 2;

    /// <summary>Does nothing outside the active hours or while the board is open already.</summary>
    public void ShowLeaderBoard(Action? onClose = null, Action? onShown = null)
    {
        if (!IsEnabled() || WindowManager.Instance.IsOpend<GlobalLeaderBoardScreen>())
            return;

        int place = _currentPlayerPlace.value, zone = PromotionZonePosition;
        // With a zone of 10, going from place 40 to a best of 6 tries a promotion. Place 10 is the
        // divider's own index, so it tries neither move.
        bool hasEnteredZone = place < zone && _lastPlayerPlace.value >= zone && place <= _bestPlayerPlace.value;
        if (hasEnteredZone ? TryUpgradeTier() : place > zone && TryDowngradeTier())
            Tween.DelayedCall(TierScreenDelay, () => WindowManager.Instance.Show<TierUpScreen>(screen => screen.Show(_currentTier.value, isDowngrade: !hasEnteredZone)));
        if (place >= zone && _sessionsCount.value >= RunsBeforeHint && _eventsCompleted.value == 0)
            WindowManager.Instance.Show<UpMessageScreen>(hint => hint.Show("Keep playing to enter promotion zone."));

        (_lastPlayerPlace.value, _notificationEnabled.value) = (place, false);
        WindowManager.Instance.Show<GlobalLeaderBoardScreen>(screen =>
        {
            screen.connections += screen.onClose.Subscribe(onClose);
            screen.Show(_bots, CreatePlayerInfo(), TimeToRefresh(), place, zone, needAnimate: false, onShown);
        });
    }

    void ShowCompleteScreen() => WindowManager.Instance.Show<GlobalLeaderBoardCompleteScreen>(screen =>
    {
        screen.connections += screen.onClose.Subscribe(WindowManager.Instance.CloseTop<GlobalLeaderBoardScreen>);
        // The payment is worked out again from the saved place, so this must run before Refresh
        // puts that place back to the bottom.
        screen.Show(GetCurrentTier(), (int)GetReward(_currentPlayerPlace.value));
    });
}
