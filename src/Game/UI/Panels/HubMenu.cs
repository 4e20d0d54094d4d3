namespace UI;

/// <summary>The bar that switches between the menu and the shop.</summary>
public sealed class HubMenu : ConnectableBehaviour
{
    internal Button _mainMenuButton = null!, _skinShopButton = null!;

    /// <summary>The raised look of each tab, shown while its page is.</summary>
    internal SceneObject _mainMenuRaised = null!, _skinShopRaised = null!;

    protected override void OnEnable()
    {
        connections += _mainMenuButton.Subscribe(Controllers.MainCanvas.ShowMainMenu);
        connections += _skinShopButton.Subscribe(Controllers.MainCanvas.ShowSkinShop);
    }

    protected override void OnDisable() => connections.DisconnectAll();

    protected override void OnLateUpdate()
    {
        bool onMenu = Controllers.MainCanvas.activePanel is PanelMenu;
        _mainMenuRaised.SetActive(onMenu);
        _skinShopRaised.SetActive(!onMenu);
    }
}
