/*
 * Pairs the item its cell was last given with the pending rewards, and reports whether one of them
 * matches. A tap takes the matching reward off the service's list, and that change puts the badge
 * out.
 */
namespace UI;

/// <summary>For a cell of the shop: holds from the grant of its item until the cell is tapped.</summary>
public sealed class ShopItemNotifyCondition : NotifyBaseCondition
{
    internal ItemView itemView = null!;

    readonly Reactive<ItemSO?> currentItem = new();

    public void OnViewInited(ItemSO item) => currentItem.value = item;

    public void OnViewClick(ItemView cell)
    {
        if (ServiceLocator.Resolve<RewardService>() is { } rewards && FindPending(currentItem.Value, rewards.NeedNotify) is { } reward)
            rewards.RemoveNotifyReward(reward);
    }

    protected override IDisposable Follow(IReadOnlyReactiveList<Reward> pending, Action<bool> handler) =>
        Subscribe(currentItem.MergeReactive(pending), pair => handler(FindPending(pair.Item1, pair.Item2) != null));

    protected override void OnEnable()
    {
        itemView.OnInited += OnViewInited;
        itemView.OnClick.AddListener(OnViewClick);
    }

    protected override void OnDisable()
    {
        itemView.OnInited -= OnViewInited;
        itemView.OnClick.RemoveListener(OnViewClick);
    }

    /// <summary>
    /// Kind and id must both match, because skins and trails are looked up in separate sets. A null
    /// item, as before the first OnInited, matches nothing.
    /// </summary>
    static Reward? FindPending(ItemSO? item, IEnumerable<Reward?> pending) =>
        item == null ? null : pending.FirstOrDefault(reward => reward != null && reward.Type == item.RewardType && reward.itemId == item.Id);
}
