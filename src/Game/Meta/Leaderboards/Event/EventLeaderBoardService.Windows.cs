namespace Game;

// The event's windows, and the order in which they follow each other.
public sealed partial class EventLeaderBoardService
{
    /// <summary>The pause before each window of the reveal.</summary>
    const float RevealPause = 0.5f;

    /// <summary>The prize on screen, with the start of the event that it belongs to; it counts as offered until it is paid.</summary>
    (long Event, int Place)? _prizeOnOffer;

    /// <summary>Does nothing while the event is off or the board is open already.</summary>
    /// <param name="onShown">Runs when the player's row has flown to a new place.</param>
    public void ShowLeaderBoard(Action? onClose = null, Action? onShown = null, bool needAnimate = false)
    {
        if (!Enabled() || WindowManager.Instance.IsOpend<EventLeaderBoardScreen>())
            return;
        var player = new PlayerEventInfo { name = PlayerEventInfo.PlayerName, scores = (int)TotalPoints.Count };
        WindowManager.Instance.Show<EventLeaderBoardScreen>(screen =>
        {
            screen.connections += screen.onClose.Subscribe(onClose);
            screen.Show(_bots, player, TimeToRefresh(), _lastPlayerPlace.value, needAnimate, onShown).Forget();
        });
    }

    /// <summary>Announces each event once.</summary>
    /// <param name="onClose">Runs at once when there is nothing to announce.</param>
    public void TryShowStartScreen(Action? onClose = null)
    {
        if (_startScreenShown.value || !Enabled())
        {
            onClose?.Invoke();
            return;
        }
        WindowManager.Instance.Show<EventStartScreen>(screen =>
        {
            screen.connections += screen.onClose.Subscribe(onClose);
            screen.Show(TimeToRefresh(), CurrentEvent.currencyIcon);
        });
        _startScreenShown.value = true;
    }

    static void CelebratePickup(float before, float now)
    {
        if (before < now)
            WindowManager.Instance.Show<EventPointsCollectScreen>();
    }

    void ShowCompleteScreen()
    {
        int best = _prizeOnOffer is { } offer && offer.Event == _lastStartDate.value ? Math.Min(offer.Place, _bestPlayerPlace.value) : _bestPlayerPlace.value;
        WindowManager.Instance.Show<EventCompleteScreen>(screen => screen.Show(
            best, (BottomPlace - best) * settings.EventPoints_BaseReward, (int)TotalPoints.Count, CurrentEvent.currencyIcon));
    }

    /// <summary>The points fly in, the player's row climbs, and a new best place pays.</summary>
    void Reveal(int place)
    {
        long start = _lastStartDate.value;
        Tween.DelayedCall(RevealPause, () => ShowNewPoints(onClose: () =>
            Tween.DelayedCall(RevealPause, () => ShowLeaderBoard(onShown: () => Arrive(place, start), needAnimate: true))));
    }

    void ShowNewPoints(Action onClose)
    {
        int total = (int)TotalPoints.Count;
        if (_lastEventPoints.value == total)
        {
            onClose();
            return;
        }
        WindowManager.Instance.Show<PointsAnimatedRewardScreen>(screen =>
        {
            screen.connections += screen.onClose.Subscribe(onClose);
            screen.Show(CurrentEvent.currencyIcon);
        });
        _lastEventPoints.value = total;
    }

    /// <param name="start">The start of the event in which the place was reached.</param>
    void Arrive(int place, long start)
    {
        // A place reached in an event that has ended since belongs to none of the places stored now.
        if (start != _lastStartDate.value)
            return;
        // The place counts as rewarded when the prize is paid, in the same save, so a kill before that offers it again.
        // A prize left open until the next event has begun is still paid, but its place is no longer that event's to keep.
        if (place < _bestPlayerPlace.value && place <= settings.rewards.Count)
        {
            _prizeOnOffer = (start, place);
            WindowManager.Instance.Show<CoinsRewardMessageScreen>(screen =>
            {
                screen.Show(GetReward(place));
                screen.connections += screen.onClose.Subscribe(() =>
                {
                    if (start == _lastStartDate.value)
                        _bestPlayerPlace.value = Math.Min(_bestPlayerPlace.value, place);
                    _prizeOnOffer = null;
                });
            });
        }
        _lastPlayerPlace.value = place;
    }
}
