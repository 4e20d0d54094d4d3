namespace Game;

/// <summary>The model of an event's pickup, which carries its own stain.</summary>
public sealed class FruitView : Component
{
    const float StainHeight = 0.1f;

    internal StainView? stain;

    /// <summary>Leaves the stain on the ground, where it outlives the pickup.</summary>
    public void SpawnStain()
    {
        if (!stain.Exists())
            return;
        stain.Transform.SetParent(null);
        stain.Transform.Position = stain.Transform.Position with { Y = StainHeight };
        stain.SetActive(true);
    }

    protected override void OnEnable() => stain.SetActive(false);
}
