namespace UI;

/// <summary>For a way into the shop: holds while a new item of one of its kinds waits there.</summary>
public sealed class OpenShopNotifyCondition : NotifyBaseCondition
{
    internal BreakRewardType[] enableIfHasRewardsByTypes = [];

    protected override IDisposable Follow(IReadOnlyReactiveList<Reward> pending, Action<bool> handler) =>
        Subscribe(pending.AnyReactive(reward => reward != null && enableIfHasRewardsByTypes.Contains(reward.Type)), handler);
}
