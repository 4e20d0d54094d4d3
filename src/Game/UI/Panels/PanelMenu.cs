namespace UI;

/// <summary>What the player sees between runs: the start buttons and the upgrades.</summary>
public sealed class PanelMenu : Panel
{
    internal BlobButton _startButton = null!, _speedButton = null!, _cubeButton = null!;
    internal SceneObject _upgradesPanel = null!;
    internal UpgradeSO _upgradeSpeed = null!, _upgradeCube = null!;
    internal CurrencySO _currency = null!;

    public void OnClick_StartGame() => Controllers.Game.LoadGameLevel();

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
    }

    protected override void OnDisable() => connections.DisconnectAll();

    protected override void OnShowed() => OnClick_ShowUpgrades();
}
