namespace UI;

/// <summary>For a cell of the shop: holds from the grant of its item until the cell is tapped.</summary>
public sealed class ShopItemNotifyCondition : NotifyBaseCondition
{
    internal ItemView itemView = null!;

    ItemSO? _currentItem;

    protected override bool Concerns(Reward reward) => _currentItem != null && reward.Type == _currentItem.RewardType && reward.itemId == _currentItem.Id;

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

    void OnViewInited(ItemSO item)
    {
        _currentItem = item;
        Report();
    }

    void OnViewClick(ItemView cell) => Notice();
}
