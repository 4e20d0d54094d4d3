/*
 * Finish raises the boss event when the player enters its trigger; EndlessLevel answers with a
 * routine that keeps moving passed segments ahead until the game finishes or the next start
 * replaces it.
 */
namespace Game;

/// <summary>Starts the boss phase when the player reaches it.</summary>
public sealed class Finish : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        // Both the component and the tag are required.
        if (other.GetComponent<Player>() != null && other.SceneObject.Tag == Const.TAG_PLAYER)
            Events.BossStart();
    }
}

/// <summary>During the boss phase, moves the segments that the player has passed to the front.</summary>
public sealed class EndlessLevel : Component
{
    const float CheckPeriod = 0.5f;

    internal float _switchDistance = 10, _levelStep = 10;
    internal Transform _moveDirection = null!;
    internal SceneObject[] _spawnGOs = [];

    Routine? _treadmill;

    public void Initiation()
    {
        // Without this, a second boss start would leave two routines moving the same segments.
        StopSpawn();
        _treadmill = StartRoutine(Treadmill());
    }

    public void StopSpawn() => _treadmill?.Stop();

    protected override void OnEnable()
    {
        Events.OnBossStart += Initiation;
        Events.OnGameFinished += StopSpawn;
    }

    protected override void OnDisable()
    {
        Events.OnBossStart -= Initiation;
        Events.OnGameFinished -= StopSpawn;
    }

    IEnumerator<Wait> Treadmill()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckPeriod);
            // Passing is measured along world Z. Each segment jumps the length of the whole row:
            // five segments at a step of 10 move 50.
            foreach (var segment in _spawnGOs.Where(segment => Controllers.Player.Transform.Position.Z - segment.Transform.Position.Z > _switchDistance))
                segment.Transform.Move(_moveDirection.Forward * (_levelStep * _spawnGOs.Length));
        }
    }
}
