/*
 * Drives the kill-bonus bar from the player's BonusController while enabled. A kill shows the
 * panel and a toast, and OnUpdate eases the drawn progress towards a target sampled once a period.
 * Losing the progress or dying hides the bar, while earning the bonus starts SendIcon, which fills
 * the bar, waits and flies an icon to its end point. _needProgress is the target, _currentProgress
 * trails it, and SetFill draws both.
 */
using System.Globalization;

namespace Game;

/// <summary>The bar that kills fill towards the kill bonus, with its toasts and the icon that flies off when it is earned.</summary>
public sealed class BonusProgressView : Component
{
    internal SceneObject _progressPanel = null!;
    internal SceneObject _progressIcon = null!;
    internal Template _killBonusPrefab = null!;
    internal Template<Popup> _popupPrefab = null!;
    internal Image _fill = null!;
    internal Image _needFill = null!;
    internal Transform _killBonusStart = null!;
    internal Transform _killBonusEnd = null!;
    internal Transform _popupStart = null!;
    internal Label _progressText = null!;
    internal float _updatePeriod = 1;
    internal float _delta = 0.001f;
    internal string _killText = "+Kill!";
    internal string _comboText = "Combo!";

    Player _player = null!;
    BonusController _bonusController = null!;
    SceneObject? _bonusIcon;
    float _needProgress;
    float _currentProgress;
    float _updateTime;
    int _shownPercent = -1;

    protected override void OnEnable()
    {
        _player = Controllers.Player;
        _bonusController = _player.BonusController;
        _bonusController.OnAddKill += AddProgress;
        _bonusController.OnLoseKillProgress += HideProgress;
        _bonusController.OnGetKillBonus += GetBonus;
        _player.OnDie += HideProgress;
        // Clears the routines, progress and icon left from the last time it was enabled.
        HideProgress();
    }

    /// <summary>
    /// Uses the references kept by OnEnable, so the handlers come off the same player even if
    /// Controllers.Player has changed.
    /// </summary>
    protected override void OnDisable()
    {
        _bonusController.OnAddKill -= AddProgress;
        _bonusController.OnLoseKillProgress -= HideProgress;
        _bonusController.OnGetKillBonus -= GetBonus;
        _player.OnDie -= HideProgress;
        (_player, _bonusController) = (null!, null!);
    }

    protected override void OnUpdate()
    {
        if (!_bonusController.NeedUpdateProgress)
            return;
        if (_updateTime > _updatePeriod)
            (_needProgress, _updateTime) = (_bonusController.CurrentProgress, 0);
        else
            _updateTime += Time.Delta;

        if (MathF.Abs(_needProgress - _currentProgress) <= _delta)
            return;
        // A frame of 1/60 second closes a sixtieth of the gap, so the bar slows as it nears the
        // target; the check above ends that within _delta.
        _currentProgress = Maths.Lerp(_currentProgress, _needProgress, Time.Delta);
        SetFill();
    }

    void Init()
    {
        _needProgress = _currentProgress = 0;
        _progressIcon.SetActive(true);
        _progressPanel.SetActive(false);
    }

    void AddProgress()
    {
        _progressPanel.SetActive(true);
        _needProgress = _bonusController.CurrentProgress;
        SetFill();
        ShowPopup(_killText);
    }

    void HideProgress()
    {
        // A stopped SendIcon can't destroy its icon any more, so that is done below.
        StopAllRoutines();
        Init();
        _bonusIcon?.Destroy();
    }

    void GetBonus(float delay)
    {
        ShowPopup(_comboText);
        // Half the delay is the icon's wait and half its flight: a delay of 2 gives 1 second each.
        StartRoutine(SendIcon(delay / 2));
    }

    IEnumerator<Wait> SendIcon(float period)
    {
        _needProgress = _currentProgress = 1;
        SetFill();
        _progressIcon.SetActive(false);
        _bonusIcon?.Destroy();
        var icon = _bonusIcon = _killBonusPrefab.Instantiate(_killBonusStart.Position, Quaternion.Identity, Transform);
        yield return Wait.Seconds(period);

        Init();
        for (float t = 0; t < 1; t += Time.Delta / period)
        {
            icon.Transform.Position = Vector3.Lerp(_killBonusStart.Position, _killBonusEnd.Position, Maths.SmoothStep(t));
            yield return Wait.NextFrame;
        }
        icon.Destroy();
    }

    // Under the place it starts from, so that it moves when that does.
    void ShowPopup(string text) => _popupPrefab.Instantiate(_popupStart.Position, Quaternion.Identity, _popupStart).Show(text);

    void SetFill()
    {
        // Filling from 0.2 to 0.5 draws _fill at 0.2 and _needFill already at 0.5; when draining,
        // _fill drops at once and _needFill trails.
        _fill.FillAmount = MathF.Min(_currentProgress, _needProgress);
        _needFill.FillAmount = MathF.Max(_currentProgress, _needProgress);
        // Rounds up, so 0.201 shows 21, and sets the text only when the number changes; the
        // initial -1 forces the first.
        if ((int)MathF.Ceiling(_needProgress * 100) is var percent && percent != _shownPercent)
            _progressText.Text = (_shownPercent = percent).ToString(CultureInfo.InvariantCulture);
    }
}
