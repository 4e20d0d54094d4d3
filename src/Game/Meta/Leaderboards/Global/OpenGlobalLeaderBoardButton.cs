namespace Game;

/// <summary>The menu's way into the league, with the player's tier and the time left by the calendar. It completes the cycle when that runs out.</summary>
public sealed class OpenGlobalLeaderBoardButton : BlobButton
{
    const float ServicePollInterval = 1;

    internal Label timeToCompleteText = null!, tierText = null!;
    internal Image tierIcon = null!;
    internal SceneObject view = null!, notificationView = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        BindWhenReady();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        connections.DisconnectAll();
    }

    void BindWhenReady()
    {
        if (ServiceLocator.Resolve<GlobalLeaderBoardService>() is not { IsInitialized: true } service)
        {
            connections += Tween.DelayedCall(ServicePollInterval, BindWhenReady);
            return;
        }

        connections += timeToCompleteText.StartRefreshTimer(service.TimeToRefresh(), End);
        // The calendar can pass the end before the countdown's next frame sees it: a tap then ends the cycle, not nothing.
        connections += this.Subscribe(() =>
        {
            if (service.IsEnabled())
                service.ShowLeaderBoard(onClose: ShowTier);
            else
                End();
        });
        // A cycle paid in its last seconds stays enabled, though its board no longer opens.
        connections += service.Enabled.SubscribeAndInvoke(enabled => view.SetActive(enabled && service.IsEnabled()));
        connections += service.NotificationEnabled.SubscribeAndInvoke(notificationView.SetActive);
        ShowTier();

        void ShowTier() => service.GetCurrentTier().ShowOn(tierIcon, tierText);

        void End()
        {
            view.SetActive(false);
            service.TryComplete();
        }
    }
}
