namespace Game;

/// <summary>The menu's way into the event, with the player's place and the time left. It ends the event when that runs out.</summary>
public sealed class OpenEventLeaderBoardButton : BlobButton
{
    internal Label timeToCompleteText = null!, playerPlaceText = null!;
    internal Image pointIcon = null!;
    internal SceneObject view = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        ServiceLocator.Wait<EventLeaderBoardService>(Bind);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        connections.DisconnectAll();
    }

    void Bind(EventLeaderBoardService service)
    {
        if (!IsActiveAndEnabled)
            return;
        connections.DisconnectAll();
        // Between the day's last window and the first of the next, the countdown waits for that one to begin.
        long seconds = service.TimeToRefresh() is > 0 and var left ? left : service.TimeToNextStart();
        connections += timeToCompleteText.StartRefreshTimer(seconds, () => EndEvent(service));
        connections += playerPlaceText.SetTextReactive(service.PlayerPlace, place => $"#{place}");
        // The calendar can pass the end before the countdown's next frame sees it: a tap then ends the event, not nothing.
        connections += this.Subscribe(() =>
        {
            if (service.Enabled())
                service.ShowLeaderBoard();
            else
                EndEvent(service);
        });
        pointIcon.Sprite = service.CurrentEvent.currencyIcon;
        view.SetActive(service.Enabled());
    }

    /// <summary>The next window can begin at the instant this one ends: its event is announced and counted down at once.</summary>
    void EndEvent(EventLeaderBoardService service)
    {
        view.SetActive(false);
        service.TryEndAndAnnounce();
        Bind(service);
    }
}
