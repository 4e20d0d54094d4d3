/*
 * Gives the player a few seconds after a death to buy a continue. Enabling the panel starts
 * WaitAndLose, which moves on to the lose panel when time runs out, while Click_Revive stops that
 * countdown and asks for an ad. The ad's answer may come late, so it carries the value _chance had
 * at the click. A game result, a level reload or a completed revive raises _chance, and an answer
 * with an older value is dropped.
 */
namespace UI;

/// <summary>After a death: names the killer and counts down while a rewarded ad can still buy a continue.</summary>
public sealed class RevivePanel : Panel
{
    const string FallbackKiller = "Blockzor";
    const float Period = 5;
    const float SpeedBonusDelay = 1;
    const float SpeedBonusSeconds = 10;

    internal Label _titleText = null!;
    internal Label _timeText = null!;
    internal Image _timeImage = null!;
    internal BlobButton _reviveButton = null!;
    internal BlobButton _noThanksButton = null!;
    internal EventPanel _eventPanel = null!;

    /// <summary>Changes when this death can no longer be undone, so that a late answer about it counts for nothing.</summary>
    int _chance;

    public void Click_Revive()
    {
        // Without this the countdown could switch to the lose panel while the ad is still open.
        StopAllRoutines();
        int chance = _chance;
        AdsManager.Instance.ShowRewardedAd(nameof(RewardType.Revive), watched =>
        {
            if (chance != _chance)
                return;
            if (watched)
                Revive();
            else if (IsActiveAndEnabled)
                _mainCanvasManager.ShowLose();
        });
    }

    public void Click_NoThanks() => _mainCanvasManager.ShowLose();

    /// <summary>
    /// Subscribed from creation to destruction, not just while enabled: an answer can still be
    /// pending after the lose panel has replaced this one, and the chance must end then too.
    /// </summary>
    protected override void OnCreate()
    {
        Events.OnGameResult += OnGameResult;
        Events.OnReloadLevel += EndChance;
    }

    protected override void OnEnable()
    {
        _reviveButton.OnButtonClick += Click_Revive;
        _noThanksButton.OnButtonClick += Click_NoThanks;
        string killer = Controllers.Player.BlockBuilder.Killer?.SceneObject.Name ?? FallbackKiller;
        _titleText.Text = $"Killed by <color=green>{killer}</color> ";
        _eventPanel.Show();
        StartRoutine(WaitAndLose());
    }

    protected override void OnDisable()
    {
        _reviveButton.OnButtonClick -= Click_Revive;
        _noThanksButton.OnButtonClick -= Click_NoThanks;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Events.OnGameResult -= OnGameResult;
        Events.OnReloadLevel -= EndChance;
    }

    /// <summary>
    /// Runs a moment after the revive, by when the player may no longer exist.
    /// </summary>
    static void GiveSpeedBonus()
    {
        if (Controllers.Player.Exists())
            Controllers.Player.BonusController.AddBonus(BonusType.Speed, SpeedBonusSeconds);
    }

    IEnumerator<Wait> WaitAndLose()
    {
        // Draws before subtracting, so the first frame shows a full ring and 5. With 4.2 seconds
        // left the ring stands at 0.84 and the label, rounded up, still reads 5; it reads 1
        // through the last second and does not reach 0.
        for (float left = Period; left > 0;)
        {
            _timeImage.FillAmount = left / Period;
            _timeText.SetNumber(MathF.Ceiling(left));
            left -= Time.UnscaledDelta;
            yield return Wait.NextFrame;
        }
        Controllers.Level.StopRVBonuses();
        _mainCanvasManager.ShowLose();
    }

    void Revive()
    {
        // Comes first, so that a second answer for the same death cannot revive the player again.
        EndChance();
        Controllers.Game.RevivePlayer();
        Tween.DelayedCall(SpeedBonusDelay, GiveSpeedBonus);
        // This panel, or the lose panel when the ad came through "Try Again".
        _mainCanvasManager.activePanel?.Hide();
    }

    void OnGameResult(string result, int place, int continues, int points) => EndChance();

    void EndChance() => _chance++;
}
