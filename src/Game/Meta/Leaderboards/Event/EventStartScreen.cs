namespace Game;

/// <summary>Announces an event: what to collect, and for how long.</summary>
public sealed class EventStartScreen : AnimatedWindowBase
{
    internal Label timer = null!;
    internal List<Image> pointIcons = [];
    internal BlobButton continueBtn = null!;

    public void Show(long secondsLeft, Sprite pointsIcon)
    {
        pointIcons.ForEach(image => image.Sprite = pointsIcon);
        connections += timer.StartRefreshTimer(secondsLeft, null);
        connections += continueBtn.Subscribe(Close);
    }
}
