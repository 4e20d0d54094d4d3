/*
 * Fills a grid from one item set and keeps cells, counter and buttons in step with what is owned,
 * equipped and focused. The focus lives in selectedView: a tap or a refill sets it, MoveFocus
 * reacts by restyling the cells and raising OnItemSelect, and Refresh redraws the rest from the
 * set. Buying runs as a routine that pays, unlocks and equips at once, then plays the show with
 * input switched off. Code that changes the set or the coins has to call Refresh, or FillItems
 * when the order changes.
 */
namespace UI;

/// <summary>The grid of one item set with its buttons. Tapping a cell only focuses it, for a preview; buying and equipping are separate.</summary>
public sealed class ShopItemsView : ConnectableBehaviour
{
    // The beats of an unlock, in scaled seconds.
    const float BlockAway = 1;
    const float BlockAtRest = 0.6f;
    const float EffectLingers = 1;

    internal ItemsSetSO _itemsSetSO = null!;
    internal Template<ItemView> _itemViewPrefab = null!;
    internal Template _unlockFX = null!, _selectFX = null!;
    internal RewardButton _rewardButton = null!;
    internal BuyButton _unlockButton = null!;
    internal BlobButton _equipButton = null!;

    /// <summary>Stands in for the buttons while the equipped item has the focus.</summary>
    internal SceneObject _equippedGO = null!;

    internal Label _counterText = null!;
    internal ScrollView _scrollRect = null!;
    internal int _columCount = 3;

    IReadOnlyList<ItemView> _cells = [];

    /// <summary>The id of a newly focused item.</summary>
    public event Action<int>? OnItemSelect;

    /// <summary>The focused cell.</summary>
    public Reactive<ItemView?> selectedView { get; } = new();

    static CurrencySO RewardCoins => Controllers.Data.GetCurrency(CurrencyType.RewardCoins)!;

    /// <summary>Lays the cells out, owned items first in the order they were won, and focuses the equipped one.</summary>
    public void FillItems()
    {
        // Items that are not owned all get int.MaxValue, and since OrderBy is stable they keep the
        // set's order at the end. With UnlockedItems 4, 1 the grid starts with 4, then 1, then the
        // locked ones.
        var sorted = _itemsSetSO.Items.OrderBy(item => _itemsSetSO.UnlockedItems.IndexOf(item.Id) is >= 0 and var place ? place : int.MaxValue);
        _cells = sorted.Present(_itemViewPrefab, Transform, ShowCell).Views;
        // The focus may have stayed on its cell while the coins or the set changed.
        Refresh();
    }

    public void Equip()
    {
        if (selectedView.Value is not { } focused)
            return;
        _itemsSetSO.SelectItem(focused.Item.Id);
        Refresh();
    }

    public void UnlockItem()
    {
        // CanInput is false while an unlock plays, so a second tap can't start another one and pay
        // twice.
        if (selectedView.Value is { } focused && _itemsSetSO.CanBuy(focused.Item.Id) && !_itemsSetSO.AllUnlocked && Controllers.MyInput.CanInput)
            StartRoutine(Unlock(focused.Item.Id));
    }

    /// <summary>Offers an ad for coins; each one watched pays more than the last.</summary>
    public void GetCurrencyReward() => AdsManager.Instance.ShowRewardedAd(nameof(RewardType.GetCoins), watched =>
    {
        if (!watched)
            return;
        using var claim = DataFolder.Group();
        // Pays the present count before raising it: with a count of 50 and an increase of 10, this
        // ad pays 50 and the next 60.
        _itemsSetSO.UnlockCurrency.AddCoins(RewardCoins.Count);
        RewardCoins.AddCoins(Controllers.Difficulty.Settings.RewardCountIncrease);
        Refresh();
    });

    /// <summary>Unlocks the first locked item for nothing.</summary>
    public void DebugUnlock()
    {
        if (_itemsSetSO.GetLockedIDs() is [var id, ..])
            _itemsSetSO.UnlockItem(id);
        FillItems();
    }

    public void FocusToSelected(int columns)
    {
        // With no selected cell the index of -1 becomes 0, the first row. For 12 cells in 3
        // columns, index 7 is row 2 of 4 and gives 1 - 2/3, about 0.33; the first row gives 1 and
        // the last 0. Fewer than two rows would divide by zero, hence the fixed 1.
        int row = Math.Max(_cells.ToList().FindLastIndex(cell => cell.CurrentState == TabState.Selected), 0) / columns;
        int rows = _cells.Count / columns;
        _scrollRect.NormalizedPosition = rows < 2 ? 1 : 1 - row / (rows - 1f);
    }

    protected override void OnEnable()
    {
        _unlockButton.OnButtonClick += UnlockItem;
        _rewardButton.OnButtonClick += GetCurrencyReward;
        _equipButton.OnButtonClick += Equip;
        // Connected before FillItems, so that the focus set while filling already reaches
        // MoveFocus.
        connections += selectedView.Buffer(MoveFocus);
        FillItems();
        Controllers.Game.ResetPlayer();
    }

    protected override void OnDisable()
    {
        Controllers.Game.ResetPlayer();
        _unlockButton.OnButtonClick -= UnlockItem;
        _rewardButton.OnButtonClick -= GetCurrencyReward;
        _equipButton.OnButtonClick -= Equip;
        connections.DisconnectAll();
    }

    TabState RestingState(ItemSO item) => _itemsSetSO.IsItemUnlocked(item.Id) ? TabState.Unlocked : TabState.Locked;

    void ShowCell(ItemView cell, ItemSO item)
    {
        cell.Init(item);
        // Forced because a new cell's state is already Locked by default, and an unforced switch
        // to Locked would leave its look unset.
        cell.SwitchState(RestingState(item), force: true);
        // Init drops the cell's connections, so this has to follow it.
        cell.connections += cell.OnClick.Subscribe(selectedView.SetValue);
        if (item.Id != _itemsSetSO.SelectedItem)
            return;
        selectedView.value = cell;
        // Needed when the focus was already on this cell: the forced switch above has just taken
        // its selected look away.
        cell.SwitchState(TabState.Selected);
    }

    void MoveFocus(ItemView? previous, ItemView? next)
    {
        previous?.SwitchState(RestingState(previous.Item));
        next?.SwitchState(TabState.Selected);
        Refresh();
        if (next == null || !Controllers.Player.Exists())
            return;
        _selectFX.Instantiate(Controllers.Player.Transform.Position, Controllers.Player.Transform.Rotation);
        OnItemSelect?.Invoke(next.Item.Id);
    }

    void Refresh()
    {
        UpdateCounter(_itemsSetSO.ItemsCount - _itemsSetSO.GetLockedIDs().Count, _itemsSetSO.ItemsCount);
        foreach (var cell in _cells)
            cell.SetMarks(_itemsSetSO.IsItemUnlocked(cell.Item.Id), cell.Item.Id == _itemsSetSO.SelectedItem);
        if (selectedView.Value is { } focused)
            UpdateButtons(focused.Item.Id);
    }

    void UpdateCounter(int unlocked, int total) => _counterText.Text = $"{unlocked}/{total}";

    void UpdateButtons(int id)
    {
        // A locked item offers buying and the ad, an owned one equipping and the ad, and the
        // equipped one just its mark.
        bool unlocked = _itemsSetSO.IsItemUnlocked(id), equipped = unlocked && id == _itemsSetSO.SelectedItem;
        _unlockButton.SetPrice(_itemsSetSO.GetUnlockPrice(id), _itemsSetSO.CanBuy(id));
        _rewardButton.SetPrice(RewardCoins.Count);
        _unlockButton.SetActive(!unlocked);
        _rewardButton.SetActive(!equipped);
        _equipButton.SetActive(unlocked && !equipped);
        _equippedGO.SetActive(equipped);
    }

    // Everything is paid and saved before the first wait, so quitting during the show loses nothing.
    IEnumerator<Wait> Unlock(int id)
    {
        Controllers.MyInput.CanInput = false;
        // Counted before the unlock but reported at the end: going from 4 owned to 5 sends 4.
        int ownedBefore = _itemsSetSO.ItemsCount - _itemsSetSO.GetLockedIDs().Count;
        using (DataFolder.Group())
        {
            _itemsSetSO.UnlockCurrency.AddCoins(-_itemsSetSO.GetUnlockPrice(id));
            _itemsSetSO.UnlockItem(id);
            Controllers.AnalyticSender.OnUnlockItem(_itemsSetSO.DataKey);
            _itemsSetSO.SelectItem(id);
        }
        Refresh();

        Controllers.Game.DestroyPlayer();
        // The block is gone by now, so its place comes from what the level remembers.
        var effect = _unlockFX.Instantiate(Controllers.Level.LastPlayerPosition, Controllers.Level.LastPlayerRotation);
        yield return Wait.Seconds(BlockAway);

        Controllers.Game.SpawnPlayer(startMove: false);
        FillItems();
        // Finds its row by the Selected state, so the grid must be refilled first.
        FocusToSelected(_columCount);
        yield return Wait.Seconds(BlockAtRest);

        Controllers.Player.StartMoving();
        yield return Wait.Seconds(EffectLingers);

        effect.Destroy();
        Controllers.MyInput.CanInput = true;
        Controllers.backend.analytics.TrackSkinUnlock(ownedBefore);
    }
}
