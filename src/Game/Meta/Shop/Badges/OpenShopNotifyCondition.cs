namespace UI;

/// <summary>For a way into the shop: holds while a new item of one of its kinds waits there.</summary>
public sealed class OpenShopNotifyCondition : NotifyBaseCondition
{
    internal BreakRewardType[] enableIfHasRewardsByTypes = [];

    protected override bool Concerns(Reward reward) => enableIfHasRewardsByTypes.Contains(reward.Type);
}
