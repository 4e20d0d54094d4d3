namespace Game;

/// <summary>Keeps an object active from the start of a run until it is over.</summary>
public sealed class ShownInRun : Component
{
    internal SceneObject _target = null!;

    protected override void OnEnable()
    {
        Events.OnGameStarted += Show;
        Events.OnGameFinished += Hide;
    }

    protected override void OnDisable()
    {
        Events.OnGameStarted -= Show;
        Events.OnGameFinished -= Hide;
    }

    void Show() => _target.SetActive(true);

    void Hide() => _target.SetActive(false);
}
