namespace Game;

/// <summary>Where a <see cref="BlockSpawner"/> may place things.</summary>
sealed class SpawnArea
{
    const int NoiseRedraws = 10;

    internal BoxCollider _spawnVolume = null!;
    internal float _minY, _maxY;
    internal bool _addHalfHeight;

    /// <summary>From the volume's centre.</summary>
    internal float _minSpawnDistance;

    /// <summary>The radius that must be free of <see cref="_blockLayer"/>.</summary>
    internal float _minDistance = 5;

    internal LayerMask _blockLayer;
    internal bool _spawnOnScreen;

    /// <summary>Heights and the clearance grow with the player.</summary>
    internal bool _useWorldScale;

    internal float _worldScalePower = 0.5f;

    /// <summary>Places only where the noise is above the level, which makes drifts.</summary>
    internal bool _usePerlinNoize;

    internal float _noizeScale = 1, _noizeLevel = 0.5f;

    readonly Collider?[] _blocker = new Collider[1];

    /// <summary>0 until the player has a size.</summary>
    public float WorldScale => Controllers.Player is { } player ? MathF.Pow(player.CurrentRadius, _worldScalePower) : 0;

    public Vector3? FindSpot(float height, float worldScale, int tries)
    {
        var bounds = _spawnVolume.Bounds;
        float scale = _useWorldScale ? worldScale : 1;
        for (; tries > 0; tries--)
        {
            var spot = Draw(bounds, (Rng.Range(_minY, _maxY) + (_addHalfHeight ? height / 2 : 0)) * scale);
            for (int redraws = NoiseRedraws; redraws > 0 && !IsInDrift(spot); redraws--)
                spot = Draw(bounds, spot.Y);
            if (IsInDrift(spot) && (spot - bounds.Center).WithY(0).Length() >= _minSpawnDistance && (_spawnOnScreen || !App.Camera.IsOnScreen(spot))
                && Physics.OverlapSphere(spot, _minDistance * scale, _blocker, _blockLayer) == 0)
                return spot;
        }
        return null;
    }

    static Vector3 Draw(Bounds bounds, float y) => new(Rng.Range(bounds.Min.X, bounds.Max.X), y, Rng.Range(bounds.Min.Z, bounds.Max.Z));

    bool IsInDrift(Vector3 spot) => !_usePerlinNoize || Perlin.Noise(spot.X * _noizeScale, spot.Z * _noizeScale) > _noizeLevel;
}
