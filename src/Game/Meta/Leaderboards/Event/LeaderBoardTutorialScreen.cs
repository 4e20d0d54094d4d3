/*
 * Shows the current event's icon until its button closes it; EventLeaderBoardScreen delays the
 * flight of the player's row while this is active.
 */
namespace Game;

/// <summary>Explains the event.</summary>
public sealed class LeaderBoardTutorialScreen : AnimatedWindowBase
{
    internal BlobButton blobCloseBtn = null!;
    internal Image pointIcon = null!;

    public override void OnOpened()
    {
        base.OnOpened();
        pointIcon.Sprite = ServiceLocator.Resolve<EventLeaderBoardService>()!.CurrentEvent.currencyIcon;
        connections += blobCloseBtn.Subscribe(Close);
    }
}
