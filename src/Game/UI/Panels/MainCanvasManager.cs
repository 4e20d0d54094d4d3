/*
 * Holds the panel on show in activePanel and swaps it through SwitchPanel, in answer to game
 * events and to the hub's tabs. OnCreate publishes this canvas in Controllers and hands it to the
 * panels, which call back through it. A loaded game leads to the menu, a started one to the play
 * panel, and a loss to the revive panel after ReviveDelay.
 */
namespace UI;

/// <summary>Switches the main canvas's panels as the game goes from the menu through a run to its end.</summary>
public sealed class MainCanvasManager : Component
{
    const float ReviveDelay = 1;

    internal Panel _menuPanel = null!, _playPanel = null!, _losePanel = null!, _winPanel = null!, _revivePanel = null!, _skinShopPanel = null!;
    internal SceneObject _menuHub = null!;

    public Panel? activePanel { get; private set; }
    public Canvas Canvas { get; private set; } = null!;

    public static void SetUIAlfa(Image image, float alfa) => image.Alpha = alfa;

    public static IEnumerator<Wait> FadeIn(Image image, float fadeTime, float maxAlfa)
    {
        image.SetActive(true);
        yield return Wait.For(AlphaFade.Run(image, 0, maxAlfa, fadeTime, Wait.EndOfFrame));
    }

    /// <summary>
    /// The fade time is for an alpha change of 1, so with a maxAlfa of 0.5 and a fadeTime of 1 this
    /// takes half a second. The image is switched off once it has faded.
    /// </summary>
    public static IEnumerator<Wait> FadeOut(Image image, float fadeTime, float maxAlfa)
    {
        image.SetActive(true);
        yield return Wait.For(AlphaFade.Run(image, maxAlfa, 0, fadeTime, Wait.EndOfFrame));
        image.SetActive(false);
    }

    public void ShowMainMenu() => ShowHubPage(_menuPanel, Controllers.Game.ShowMainMenu);

    public void ShowSkinShop() => ShowHubPage(_skinShopPanel, Controllers.Game.ShowSkinShop);

    public void ShowPlayPanel()
    {
        SwitchPanel(_playPanel);
        ShowHub(false);
    }

    public void ShowRevive() => StartRoutine(WaitAndShowRevive(ReviveDelay));

    public void ShowLose() => StartRoutine(WaitAndShowLose(0));

    public IEnumerator<Wait> WaitAndShowRevive(float delay)
    {
        yield return Wait.Seconds(delay);
        SwitchPanel(_revivePanel);
        // ShowHubPage turns calls away while this is false.
        Controllers.MyInput.CanInput = true;
    }

    public IEnumerator<Wait> WaitAndShowLose(float delay)
    {
        yield return Wait.Seconds(delay);
        SwitchPanel(_losePanel);
    }

    public void ShowHub(bool visible) => _menuHub.SetActive(visible);

    /// <summary>
    /// Hides the old panel before showing the next, and null leaves the canvas without one. Hiding
    /// a panel directly, as a revive does, leaves activePanel pointing at it; a second death then
    /// hides it again and shows it anew.
    /// </summary>
    public void SwitchPanel(Panel? nextPanel)
    {
        activePanel?.Hide();
        nextPanel?.Show();
        activePanel = nextPanel;
    }

    protected override void OnCreate()
    {
        (Canvas, Controllers.MainCanvas) = (Require<Canvas>(), this);
        foreach (var panel in new[] { _menuPanel, _playPanel, _losePanel, _winPanel, _revivePanel, _skinShopPanel })
            panel.Initialize(this);
    }

    protected override void OnEnable()
    {
        Controllers.Game.OnGameLoaded += ShowMainMenu;
        Events.OnGameStarted += ShowPlayPanel;
        Events.OnGameLose += ShowRevive;
    }

    protected override void OnDisable()
    {
        Controllers.Game.OnGameLoaded -= ShowMainMenu;
        Events.OnGameStarted -= ShowPlayPanel;
        Events.OnGameLose -= ShowRevive;
    }

    /// <summary>
    /// The guard covers OnGameLoaded as well as the tabs: while input is off, the menu does not
    /// open. A page that is already up is left alone, so its callback does not run twice.
    /// </summary>
    void ShowHubPage(Panel page, Action turnCamera)
    {
        if (!Controllers.MyInput.CanInput || activePanel == page)
            return;
        SwitchPanel(page);
        ShowHub(true);
        turnCamera();
    }
}
