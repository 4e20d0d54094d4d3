namespace Game;

/// <summary>Pays rewards, and remembers each granted item until the player has noticed it in the shop. Resolve it from the <see cref="ServiceLocator"/>.</summary>
public sealed class RewardService
{
    readonly AutoSaverList<Reward> _needNotify = new("Need_Notify_Rewards", Reward.IsSound);

    /// <summary>In the order granted.</summary>
    public IReadOnlyReactiveList<Reward> NeedNotify => _needNotify;

    /// <summary>Adds coins to the total, or unlocks an item without equipping it.</summary>
    /// <param name="showUI">An item is presented in a popup, once the caller has finished opening and closing its own windows.</param>
    public void ClaimReward(Reward? reward, bool showUI)
    {
        using var claim = DataFolder.Group();
        if (reward == null)
            Log.Error("Reward is null");
        else if (Reward.SetOf(reward.Type) is not { } set)
            Controllers.Data.GetCurrency(CurrencyType.TotalCoins)!.AddCoins(reward.Amount);
        else if (reward.GetItem == null)
            Log.Error($"Reward {reward.Type} {reward.itemId} doesn't exist");
        else
            Grant(reward, set, showUI);
    }

    public void RemoveNotifyReward(Reward? reward)
    {
        if (reward != null)
            _needNotify.Remove(reward);
    }

    void Grant(Reward reward, ItemsSetSO set, bool showUI)
    {
        set.UnlockItem(reward.itemId);
        _needNotify.Add(reward);
        if (showUI)
            Tween.DelayedCall(0, () => WindowManager.Instance.Show<SkinRewardPopup>(popup => popup.Show(reward)));
    }
}
