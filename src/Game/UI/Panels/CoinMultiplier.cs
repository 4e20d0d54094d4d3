namespace UI;

/// <summary>The offer at the end of a run: stop the needle, watch an ad, and the run's coins are multiplied once.</summary>
/// <param name="owner">Runs the wait before the ad.</param>
sealed class CoinMultiplier(Component owner, BlobButton button, MultiplyView needle)
{
    /// <summary>Scaled seconds in which the player sees where the needle stopped.</summary>
    const float AdDelay = 0.5f;

    Routine? _wait;

    /// <summary>Changes when an offer ends, so that a late answer to it counts for nothing.</summary>
    int _offer;

    static CurrencySO Coins => Controllers.Data.GetCurrency(CurrencyType.Coins)!;

    /// <summary>Shows the button and the needle, if the run has coins.</summary>
    public void Offer()
    {
        button.SetActive(Coins.Count > 0);
        needle.SetActive(Coins.Count > 0);
        button.OnButtonClick += Multiply;
    }

    public void Withdraw()
    {
        _offer++;
        _wait?.Stop();
        button.OnButtonClick -= Multiply;
    }

    void Multiply()
    {
        needle.SwitchMove(false);
        _wait?.Stop();
        _wait = owner.CallLater(AdDelay, RequestAd);
    }

    void RequestAd()
    {
        var (offer, stoppedAt) = (_offer, needle.Position);
        AdsManager.Instance.ShowRewardedAd(nameof(RewardType.Multiply), watched =>
        {
            if (offer != _offer)
                return;
            needle.SwitchMove(!watched);
            if (!watched)
                return;
            // After "Try Again" the needle has swung on, but the player is owed what they stopped it at.
            needle.SetPointerPosition(stoppedAt);
            Coins.SetCoins(needle.GetMultiplier() * Coins.Count, needSave: false, needUpdate: true);
            button.SetActive(false);
            Withdraw();
        });
    }
}
