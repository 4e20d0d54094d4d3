namespace Game;

/// <summary>A row of the league's board with the coins that it would earn, or the divider beneath the promotion zone.</summary>
public sealed class GlobalLeaderBoardItem : BaseLeaderboardItem
{
    internal Label rewardText = null!;
    internal SceneObject promotionView = null!, defaultView = null!;

    public override void Show(PlayerEventInfo? data, int place, Sprite pointsIcon)
    {
        var service = ServiceLocator.Resolve<GlobalLeaderBoardService>()!;
        promotionView.SetActive(data == null);
        defaultView.SetActive(data != null);
        rewardText.Text = service.GetReward(place).ToCoinsFormat(2);
        if (data != null)
            base.Show(data, service.GetStartTier().PlayersAbove(place), pointsIcon);
    }
}
