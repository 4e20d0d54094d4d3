namespace Game;

/// <summary>The end of a league cycle: the player's tier and the coins just paid.</summary>
public sealed class GlobalLeaderBoardCompleteScreen : AnimatedWindowBase
{
    internal Label tierText = null!, coinsText = null!;
    internal Image tierIcon = null!;
    internal BlobButton continueBtn = null!;

    public void Show(TierSettings tier, int totalReward)
    {
        tier.ShowOn(tierIcon, tierText);
        coinsText.Text = totalReward.ToCoinsFormat(2);
        connections += continueBtn.Subscribe(Close);
    }
}
