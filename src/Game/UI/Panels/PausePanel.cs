namespace UI;

/// <summary>Stops the game behind a popup from which the player goes on or leaves the run.</summary>
public sealed class PausePanel : Panel
{
    internal SceneObject _pauseBackGO = null!;
    internal SceneObject _pausePopupGO = null!;
    internal BlobButton _pauseButton = null!;
    internal BlobButton _continueButton = null!;
    internal BlobButton _exitButton = null!;

    public void PauseGame() => SetPause(pause: true, exitGame: false);

    public void Continue() => SetPause(pause: false, exitGame: false);

    public void ExitGame() => SetPause(pause: false, exitGame: true);

    /// <summary>Pausing stops the game at once; it runs again only when the popup has slid out.</summary>
    public void SetPause(bool pause, bool exitGame)
    {
        var popup = _pausePopupGO.Transform;
        if (pause == Controllers.Game.IsGamePause || popup.IsTweening())
            return;
        if (pause)
        {
            ApplyPause(true);
            popup.SlideIn();
            return;
        }
        popup.SlideOut()?.OnComplete(() =>
        {
            ApplyPause(false);
            if (exitGame)
                LeaveRun();
        });
    }

    protected override void OnEnable()
    {
        _pauseButton.OnButtonClick += PauseGame;
        _continueButton.OnButtonClick += Continue;
        _exitButton.OnButtonClick += ExitGame;
    }

    protected override void OnDisable()
    {
        _pauseButton.OnButtonClick -= PauseGame;
        _continueButton.OnButtonClick -= Continue;
        _exitButton.OnButtonClick -= ExitGame;
        // A death in the very frame of the pause hides the panel, and the next run must not start paused.
        if (_pauseBackGO.ActiveSelf)
            ApplyPause(false);
    }

    static void LeaveRun()
    {
        AdsManager.Instance.AdsEventDone(AdsEvent.AfterRestart);
        Controllers.Game.GameExit();
        Controllers.Game.RestartLevel(afterLose: false);
    }

    void ApplyPause(bool pause)
    {
        Time.Scale = pause ? 0 : 1;
        Controllers.Game.SetGamePause(pause);
        _pauseBackGO.SetActive(pause);
    }
}
