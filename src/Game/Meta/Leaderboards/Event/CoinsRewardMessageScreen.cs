namespace Game;

/// <summary>The coins for a new best place in the event, doubled for an ad.</summary>
public sealed class CoinsRewardMessageScreen : AnimatedWindowBase
{
    const string Placement = "EventLeaderboard";

    internal BlobButton claimBtn = null!, doubleBtn = null!, closeBtn = null!;
    internal Label rewardText = null!;

    public void Show(float reward)
    {
        rewardText.Text = reward.ToCoinsFormat(2);
        connections += claimBtn.Subscribe(ClaimOnce);
        connections += closeBtn.Subscribe(ClaimOnce);
        connections += doubleBtn.Subscribe(() => AdsManager.Instance.ShowRewardedAd(Placement, watched =>
        {
            if (watched)
                Claim(2 * reward);
        }));
        // The place already counts as rewarded, so it would never be offered again.
        connections += EngineTools.Subscribe<Action>(claim => Application.Quitting += claim, claim => Application.Quitting -= claim, ClaimOnce);

        void ClaimOnce() => Claim(reward);
    }

    public void Claim(float coins)
    {
        if (!active)
            return;
        using var claim = DataFolder.Group();
        Controllers.Data.GetCurrency(CurrencyType.TotalCoins)!.AddCoins(coins);
        Close();
    }
}
