namespace Game;

/// <summary>Offers the coins earned while away. Every way out of it pays.</summary>
public sealed class IdleIncomeMessageScreen : WindowBase
{
    internal Label rewardText = null!;
    internal BlobButton claimBtn = null!, doubleBtn = null!, closeBtn = null!;

    public void Show(float reward)
    {
        rewardText.Text = reward.ToCoinsFormat(2);
        connections += claimBtn.Subscribe(() => Claim(reward));
        connections += closeBtn.Subscribe(() => Claim(reward));
        connections += doubleBtn.Subscribe(() => AdsManager.Instance.ShowRewardedAd("IdleIncome", watched =>
        {
            if (watched && active)
                Claim(reward * 2);
        }));
    }

    /// <summary>Closing stores the time of the claim, in the same save as the coins.</summary>
    public void Claim(float coins)
    {
        using var claim = DataFolder.Group();
        Controllers.Data.GetCurrency(CurrencyType.TotalCoins)!.AddCoins(coins);
        Controllers.backend.analytics.TrackIdleIncomeClaim((int)coins);
        Close();
    }
}
