namespace EngineHelpers;

/// <summary>Destroys its object some seconds after its first frame.</summary>
public sealed class DestroyObjectInTime : Component
{
    internal float _delay = 2;

    protected override void OnStart() => SceneObject.Destroy(_delay);
}
