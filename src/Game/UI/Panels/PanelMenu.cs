namespace UI;

/// <summary>What the player sees between runs: the start buttons and the upgrades.</summary>
public sealed class PanelMenu : Panel
{
    internal BlobButton _startButton = null!, _startBiggerButton = null!, _speedButton = null!, _cubeButton = null!;
    internal SceneObject _upgradesPanel = null!;
    internal UpgradeSO _upgradeSpeed = null!, _upgradeCube = null!;
    internal CurrencySO _currency = null!;

    public void OnClick_StartGame() => Controllers.Game.LoadGameLevel();

    public void OnClick_StartBigger()
    {
        var menu = Controllers.Level;
        AdsManager.Instance.ShowRewardedAd(nameof(RewardType.StartBigger), watched =>
        {
            // A late answer must not restart a run that has begun meanwhile.
            if (!watched || !menu.Exists())
                return;
            Flags.Set(Const.PREFS_START_BIGGER, true);
            Controllers.Game.LoadGameLevel();
        });
    }

    public void OnClick_ShowUpgrades() => _upgradesPanel.Transform.SlideIn();

    public void OnClick_HideUpgrades() => _upgradesPanel.Transform.SlideOut();

    /// <summary>An upgrade that can be paid for pulses.</summary>
    public void UpdateVisuals(float old, float count)
    {
        _speedButton.SetPulse(_currency.Count >= _upgradeSpeed.Price);
        _cubeButton.SetPulse(_currency.Count >= _upgradeCube.Price);
    }

    protected override void OnEnable()
    {
        connections += _startButton.Subscribe(OnClick_StartGame);
        connections += _startBiggerButton.Subscribe(OnClick_StartBigger);
    }

    protected override void OnDisable() => connections.DisconnectAll();

    protected override void OnShowed() => OnClick_ShowUpgrades();
}
