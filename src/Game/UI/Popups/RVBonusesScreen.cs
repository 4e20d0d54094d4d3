namespace Game;

/// <summary>The offer that comes up during a run: a shield or a collect bonus for a rewarded ad.</summary>
public sealed class RVBonusesScreen : AnimatedWindowBase
{
    const float ShieldChance = 50;

    internal List<BonusActivatorView> bonuses = [];
    internal BonusActivatorView shieldView = null!;
    internal BonusActivatorView collectView = null!;

    /// <summary>Holds the views; hidden while there is no moving block to give a bonus to, as under the play panel's power up, which stops the time.</summary>
    internal SceneObject content = null!;

    /// <param name="onClick">Runs when the bonus has been granted.</param>
    public void Show(Action onClick)
    {
        float offerTime = Controllers.backend.remoteConfig.Data.Value.RV_booster_duration;
        foreach (var view in bonuses)
            view.Init(offerTime, OnActivated);
        bool shield = RandomTools.GetChance(ShieldChance);
        shieldView.SetActive(shield);
        collectView.SetActive(!shield);
        connections += Tween.DelayedCall(offerTime, Close, unscaled: false);

        void OnActivated()
        {
            Close();
            Controllers.backend.analytics.TrackRVBonusActivation();
            onClick();
        }
    }

    // Late, so that it follows what the frame's routines did to the time, before anything is drawn.
    protected override void OnLateUpdate() => content.SetActive(Time.Scale > 0 && Controllers.Game is { IsGameStarted: true, IsGamePause: false } && Controllers.Player is { IsAlive: true, IsDestroyed: false });
}
