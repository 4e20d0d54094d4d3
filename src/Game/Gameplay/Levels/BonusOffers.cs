namespace Game;

/// <summary>A level's timer of rewarded bonus offers, in scaled time. It ends when two have been taken.</summary>
sealed class BonusOffers
{
    const int MostTaken = 2;

    /// <summary>Seconds of scaled time between looks at whether the windows in the way have closed.</summary>
    const float RetrySeconds = 1;

    int _taken;
    Tween? _timer;

    static RemoteConfigData Config => Controllers.backend.remoteConfig.Data.Value;

    public void Start() => _timer = Tween.DelayedCall(Config.RV_booster_start, () => Offer(Config.RV_booster_repeat + Config.RV_booster_duration), unscaled: false);

    public void Stop()
    {
        _timer?.Kill();
        WindowManager.Instance.GetOpenedWindow<RVBonusesScreen>()?.Close();
    }

    void Offer(float period)
    {
        if (_taken >= MostTaken)
            return;
        // An offer never comes up over a window that the player is dealing with: it waits until those have closed.
        // A toast, such as the icon of an event's point, takes no input and doesn't hold it back.
        if (WindowManager.Instance.GetOpenedWindow<WindowBase>(window => window.blocksClicks) != null)
        {
            _timer = Tween.DelayedCall(RetrySeconds, () => Offer(period), unscaled: false);
            return;
        }
        WindowManager.Instance.Show<RVBonusesScreen>()?.Show(() => _taken++);
        _timer = Tween.DelayedCall(period, () => Offer(period), unscaled: false);
    }
}
