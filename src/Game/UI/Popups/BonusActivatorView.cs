namespace Game;

/// <summary>One button of the in-run offer, in a ring that drains while the offer lasts.</summary>
public sealed class BonusActivatorView : ConnectableBehaviour
{
    const string Placement = "RV Bonus";
    const float BonusSeconds = 10;

    internal BlobButton mainButton = null!;
    internal BonusType type;
    internal Image rechargeProgressFill = null!;

    Tween? _progressTween;
    Action? _onActivate;

    /// <param name="duration">Scaled seconds.</param>
    public void Init(float duration, Action onActivate)
    {
        _onActivate = onActivate;
        _progressTween?.Kill();
        UpdateRechargeProgress(1);
        _progressTween = Tween.Value(1, 0, duration, UpdateRechargeProgress).Ease(Ease.Linear).On(this);
    }

    public void ActivateBonus()
    {
        // "Try Again" can answer long after: by then the block may be gone and the view may serve another offer.
        var (player, onActivate) = (Controllers.Player, _onActivate);
        AdsManager.Instance.ShowRewardedAd(Placement, watched =>
        {
            if (!watched || player is not { IsAlive: true, IsDestroyed: false })
                return;
            player.BonusController.AddBonus(type, BonusSeconds);
            onActivate?.Invoke();
        });
    }

    protected override void OnCreate() => connections += mainButton.Subscribe(ActivateBonus);

    void UpdateRechargeProgress(float progress)
    {
        rechargeProgressFill.SetActive(progress > 0);
        rechargeProgressFill.FillAmount = progress;
    }
}
