namespace UI;

/// <summary>Whether a badge is lit, judged from the rewards that the player has yet to notice.</summary>
public abstract class NotifyBaseCondition : ConnectableBehaviour
{
    Action<bool>? _handler;
    RewardService? _rewards;

    /// <summary>Calls the handler now and at every change, in place of any earlier one. It hears false until the reward service exists.</summary>
    public void OnValueChanged(Action<bool> handler)
    {
        bool isFirst = _handler == null;
        _handler = handler;
        if (isFirst)
            ServiceLocator.Wait<RewardService>(Follow);
        Report();
    }

    protected abstract bool Concerns(Reward reward);

    protected void Report() => _handler?.Invoke(FindPending() != null);

    /// <summary>Takes the first reward that lights this badge off the list.</summary>
    protected void Notice() => _rewards?.RemoveNotifyReward(FindPending());

    Reward? FindPending() => _rewards?.NeedNotify.FirstOrDefault(reward => reward != null && Concerns(reward));

    void Follow(RewardService rewards)
    {
        if (IsDestroyed)
            return;
        _rewards = rewards;
        connections.DisconnectAll();
        connections += rewards.NeedNotify.SubscribeAndInvoke(_ => Report());
    }
}
