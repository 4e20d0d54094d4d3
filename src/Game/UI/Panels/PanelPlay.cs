/*
 * Drops the top bar in when a run's screen is enabled, follows the level's bot count to keep the
 * bots supplied with pointers, and can halt the game for an offer. OfferBonuses sets the time
 * scale to 0 and slides the popup in. Both ways out, a watched ad and a refusal, end in
 * HideBonuses, which sets the scale back to 1 once the popup has slid out.
 */
namespace UI;

/// <summary>The in-run screen: its top bar, a pointer for every bot and the rewarded offer of bonuses.</summary>
public sealed class PanelPlay : Panel
{
    const float DropSeconds = 0.5f;
    const float OfferDelay = 1;

    internal Transform _topPanel = null!;
    internal Transform _getBonusesPanel = null!;
    internal Transform _getBonusesPopup = null!;
    internal BlobButton _getBonusesButton = null!;
    internal BlobButton _loseBonusesButton = null!;
    internal Template<TargetPointer> _pointerPrefab = null!;
    internal Transform _pointersParent = null!;

    PointerLayout? _layout;

    /// <summary>
    /// Kept so that OnDisable unsubscribes from the very level OnEnable subscribed to, even if
    /// Controllers.Level has changed meanwhile.
    /// </summary>
    Level _level = null!;
    Routine? _offer;

    /// <summary>Stops the game a moment from now, to offer the bonuses.</summary>
    public void ShowRewardBonuses()
    {
        // A call during the delay of a pending offer is dropped and does not restart the delay.
        if (_offer is not { IsRunning: true })
            _offer = StartRoutine(OfferBonuses());
    }

    public void GetRewardBonuses()
    {
        // A tap while the popup is still sliding is ignored, so no ad is requested for an offer
        // that is closing.
        if (_getBonusesPopup.IsTweening())
            return;
        AdsManager.Instance.ShowRewardedAd(nameof(RewardType.GetBonuses), success =>
        {
            // Without a watched ad the popup stays up and time stays stopped, so the player can
            // try again or decline.
            if (!success)
                return;
            Controllers.Game.GetRewardBonuses();
            HideBonuses();
        });
    }

    public void HideBonuses() => _getBonusesPopup.SlideOut()?.OnComplete(() =>
    {
        Time.Scale = 1;
        _getBonusesPanel.SetActive(false);
    });

    /// <summary>Gives a pointer to every bot that has none.</summary>
    public void AddPointers()
    {
        foreach (var bot in Controllers.Level.BotsParent.Children)
        {
            if (HasPointer(bot))
                continue;
            var pointer = _pointerPrefab.Instantiate(Vector3.Zero, Quaternion.Identity, _pointersParent);
            pointer.SetTarget(bot);
            // The first pointer creates the layout and the later ones share it. The window is
            // looked up by a function, which gives null while no such window is open.
            pointer.LayOutWith(_layout ??= new(new(() => WindowManager.Instance.GetOpenedWindow<RVBonusesScreen>()?.content)));
        }
    }

    protected override void OnEnable()
    {
        _getBonusesButton.OnButtonClick += GetRewardBonuses;
        _loseBonusesButton.OnButtonClick += HideBonuses;
        _level = Controllers.Level;
        _level.OnBotsCountChange += OnBotsCountChange;
        AddPointers();

        // On a screen 1080 wide the bar starts 540 above its resting place and moves down by 540
        // to land on zero. Older tweens are killed first, since a leftover relative move would add
        // to this one and miss that place.
        var drop = Vector3.Down * (Screen.Width / 2);
        _topPanel.KillTweens();
        _topPanel.LocalPosition = -drop;
        _topPanel.MoveBy(drop, DropSeconds).Ease(Ease.OutBack).Unscaled();
    }

    protected override void OnDisable()
    {
        _getBonusesButton.OnButtonClick -= GetRewardBonuses;
        _loseBonusesButton.OnButtonClick -= HideBonuses;
        _level.OnBotsCountChange -= OnBotsCountChange;
        _level = null!;
    }

    IEnumerator<Wait> OfferBonuses()
    {
        _getBonusesPanel.SetActive(false);
        yield return Wait.RealSeconds(OfferDelay);
        // A pause, a tutorial clip or a death in that moment has taken charge of the time scale.
        if (Time.Scale == 0 || Controllers.Game is not { IsGameStarted: true, IsGamePause: false } || !Controllers.Player.IsAlive)
            yield break;
        Time.Scale = 0;
        _getBonusesPanel.SetActive(true);
        _getBonusesPopup.SlideIn();
    }

    /// <summary>
    /// Runs on a fall in the count too, which does no harm because AddPointers passes over bots
    /// that have a pointer.
    /// </summary>
    void OnBotsCountChange(int count) => AddPointers();

    bool HasPointer(Transform bot)
    {
        // Children that no longer exist are skipped before their component is asked for.
        foreach (var child in _pointersParent.Children)
        {
            if (child.Exists() && child.Require<TargetPointer>().Target == bot)
                return true;
        }
        return false;
    }
}
