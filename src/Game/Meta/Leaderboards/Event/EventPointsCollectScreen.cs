namespace Game;

/// <summary>The event's icon, popping up for a moment when a point is picked up in a run.</summary>
public sealed class EventPointsCollectScreen : WindowBase
{
    const float ShownFor = 1;
    const float PopDuration = 0.2f;
    const float FadeDuration = 0.4f;
    const float FadedScale = 0.5f;

    internal Image icon = null!;
    internal RectTransform animatedView = null!, randomPositionParent = null!;
    internal float randomPositionRange = 50;

    CanvasGroup Group => animatedView.GetOrAddComponent<CanvasGroup>();

    public override void OnOpened()
    {
        base.OnOpened();
        icon.Sprite = ServiceLocator.Resolve<EventLeaderBoardService>()!.CurrentEvent.currencyIcon;
        connections += Tween.DelayedCall(ShownFor, Close);
    }

    public override float ShowAnimation()
    {
        // The last fade runs in scaled time, so a pause can leave it unfinished.
        animatedView.KillTweens();
        Group.KillTweens();
        animatedView.Position = randomPositionParent.TransformPoint(new(randomPositionParent.Rect.Center + Rng.InsideUnitCircle * randomPositionRange, 0));
        (animatedView.LocalScale, Group.Alpha) = (Vector3.One, 1);
        animatedView.PunchScale(Vector3.One, PopDuration);
        return PopDuration;
    }

    public override float CloseAnimation()
    {
        Group.FadeTo(0, FadeDuration);
        animatedView.ScaleTo(FadedScale, FadeDuration);
        return FadeDuration;
    }
}
