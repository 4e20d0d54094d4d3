namespace UI;

/// <summary>One cell of a shop grid.</summary>
public sealed class ItemView : ConnectableBehaviour
{
    /// <summary>The looks of the focused cell and of an owned one.</summary>
    internal SceneObject _selectedGO = null!, _boughtGO = null!;

    /// <summary>Marks that stay while the cell has the focus.</summary>
    internal SceneObject _lockGO = null!, _equippedGO = null!;

    internal Image _image = null!;
    internal BlobButton _button = null!;

    public event Action<ItemSO>? OnInited;

    public Signal<ItemView> OnClick { get; } = new();
    public ItemSO Item { get; private set; } = null!;
    public TabState CurrentState { get; private set; }

    /// <summary>Gives the cell to an item, and drops what was subscribed for the last one.</summary>
    public void Init(ItemSO item)
    {
        connections.DisconnectAll();
        (Item, _image.Sprite) = (item, item.Icon);
        OnInited?.Invoke(item);
    }

    public void SwitchState(TabState needState, bool force = false)
    {
        if (needState == CurrentState && !force)
            return;
        SetVisual(needState);
        CurrentState = needState;
    }

    public void SetMarks(bool unlocked, bool equipped)
    {
        _lockGO.SetActive(!unlocked);
        _equippedGO.SetActive(equipped);
    }

    public void Click() => OnClick.Invoke(this);

    protected override void OnEnable() => _button.OnButtonClick += Click;

    protected override void OnDisable() => _button.OnButtonClick -= Click;

    void SetVisual(TabState state)
    {
        _selectedGO.SetActive(state == TabState.Selected);
        _boughtGO.SetActive(state == TabState.Unlocked);
    }
}
