namespace Game;

/// <summary>Dresses an event-points pickup in the running event's model, which leaves a stain when the pickup goes.</summary>
public sealed class EventLoot : Component
{
    internal Transform root = null!;

    FruitView? _fruit;

    protected override void OnEnable() => _fruit = Controllers.EventLeaderBoardService.CurrentEvent.collectablePrefab.Instantiate(root);

    protected override void OnDisable()
    {
        if (!_fruit.Exists())
            return;
        _fruit.SpawnStain();
        _fruit.SceneObject.Destroy();
    }
}
