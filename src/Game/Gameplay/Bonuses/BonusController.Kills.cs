namespace Game;

// The progress towards the kill bonus: each kill adds a step, time drains it, and overflowing it announces the bonus.
public sealed partial class BonusController
{
    const float ProgressPerKill = 0.25f;
    const float AnnouncementTime = 1;

    internal bool _canGetKillBonus;
    internal BonusSO _killBonusSO = null!;

    /// <summary>Progress lost each second, at ordinary speed.</summary>
    internal float _downSpeed = 0.01f;

    BlockMover _blockMover = null!;
    Routine? _announcement;

    public event Action? OnAddKill, OnLoseKillProgress;

    /// <summary>With the seconds until the bonus starts.</summary>
    public event Action<float>? OnGetKillBonus;

    public float MaxProgress => 1;
    public float CurrentProgress { get; private set; }

    /// <summary>From the first kill until the progress has drained or the bonus has started.</summary>
    public bool NeedUpdateProgress { get; private set; }

    public void AddProgress()
    {
        if (!_canGetKillBonus || !_canCollect || _announcement is { IsRunning: true } || HasKillBonus || _blockBuilder.CubesCount <= 0)
            return;
        CurrentProgress += DebugOptions.Current.KillBonusMult * ProgressPerKill;
        NeedUpdateProgress = true;
        if (CurrentProgress <= MaxProgress)
        {
            OnAddKill?.Invoke();
            return;
        }
        CurrentProgress = MaxProgress;
        _announcement = CallLater(AnnouncementTime, GetKillBonus);
        OnGetKillBonus?.Invoke(AnnouncementTime);
    }

    public void GetKillBonus()
    {
        ClearActiveBonuses();
        SetBonus(GetBonus(_killBonusSO));
        ResetProgress();
        Controllers.AnalyticSender.OnGetKillBonus((int)_blockBuilder.Size);
    }

    void ResetProgress()
    {
        _announcement?.Stop();
        (CurrentProgress, NeedUpdateProgress) = (0, false);
    }

    void DrainProgress()
    {
        if (!NeedUpdateProgress || (CurrentProgress -= _downSpeed * _blockMover.BonusSpeedMult * Time.Delta) >= 0)
            return;
        (CurrentProgress, NeedUpdateProgress) = (0, false);
        OnLoseKillProgress?.Invoke();
    }
}
