namespace Game;

/// <summary>
/// Keeps the tutorial active only while the player is steering. The pause, the bonus offer and the death also set
/// the time scale, so a clip that opened during one of them would end by setting a stopped game going.
/// </summary>
public sealed class TutorialGate(Tutorial tutorial) : Component
{
    protected override void OnUpdate() => tutorial.SetActive(Time.Scale > 0
        && Controllers.Game is { IsGameStarted: true, IsGamePause: false } && Controllers.Level is { MenuLevel: false } && Controllers.Player is { IsAlive: true });
}
