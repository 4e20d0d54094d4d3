namespace Game;

/// <summary>What a bot makes of the things near it: one danger to flee, or else one target to go for.</summary>
sealed class Surroundings(BlockBuilder bot, WallSense walls, LayerMask targetLayers)
{
    const int MostNoticed = 10;

    readonly Collider?[] _colliders = new Collider[MostNoticed];

    /// <summary>A much larger block that faces the bot, as of the last search.</summary>
    public Transform? Danger { get; private set; }

    public void Forget() => Danger = null;

    /// <returns>The most attractive target. A timid bot overlooks targets and dangers more often.</returns>
    public Transform? Search(float radius, float aggression)
    {
        var position = bot.Transform.Position;
        (Transform? Thing, float Cost) danger = (null, float.PositiveInfinity), target = danger;
        foreach (var collider in _colliders.AsSpan(0, Physics.OverlapSphere(position, radius, _colliders, targetLayers)))
        {
            var thing = collider!.Transform;
            float weight = Weigh(collider), cost = Vector3.DistanceSquared(position, thing.Position) / MathF.Abs(weight);
            if (cost < target.Cost)
                target = (thing, cost);
            if (cost < danger.Cost && weight > bot.CubesCount * (1 + aggression) && Vector3.Dot(thing.Forward, thing.Position.Direction(position)) > 0.5f)
                danger = (thing, cost);
        }

        Danger = Rng.Value <= aggression && bot.CanDamage ? danger.Thing : null;
        return Danger == null && Rng.Value <= aggression ? target.Thing : null;
    }

    /// <summary>Free cubes weigh less than nothing, so that they are never a danger.</summary>
    float Weigh(Collider collider)
    {
        int layer = collider.SceneObject.Layer;
        return walls.IsBehindWall(collider.Transform.Position) ? 0
            : collider.GetComponent<BlockBuilder>() is { CanDamage: true } block && block != bot ? block.CubesCount
            : layer == Const.LAYER_NUM_CUBES_FREE ? -MathF.Truncate(WorldScale.MassOf(collider.Transform.LocalScale.X))
            : layer == Const.LAYER_NUM_BONUSES ? bot.CubesCount
            : 0;
    }
}
