namespace Game;

/// <summary>What a bot knows of walls: a fan of rays ahead, swept one ray each physics step.</summary>
sealed class WallSense(Transform bot, LayerMask wallLayers)
{
    const int RayCount = 5;
    const float RayFov = 90;
    const float FanWidening = 5;

    /// <summary>Enough for the fan to open to a full circle and then some.</summary>
    const int MostWanderTries = 72;

    static readonly Vector3 _eyeHeight = Vector3.Up * 0.5f;

    readonly Vector3[] _rayResults = new Vector3[RayCount];
    int _currentRayNumber, _sweep;

    public Vector3 AwayFromWalls { get; private set; }

    public void Reset()
    {
        Array.Clear(_rayResults);
        (_currentRayNumber, _sweep, AwayFromWalls) = (0, 1, default);
    }

    public void CastNextRay(float length)
    {
        float angle = RayFov / (RayCount - 1) * _currentRayNumber - RayFov / 2;
        _rayResults[_currentRayNumber] = Cast(Ahead(angle, length), out var hit) ? hit.Normal : default;
        foreach (var normal in _rayResults)
            AwayFromWalls += normal;
        AwayFromWalls /= RayCount;

        _currentRayNumber += _sweep;
        if (_currentRayNumber is 0 or RayCount - 1)
            _sweep = -_sweep;
    }

    public bool IsBehindWall(Vector3 point) => Cast(point, out _);

    /// <summary>A point at that distance with no wall on the way, preferably ahead. A bot that is walled in turns round.</summary>
    public Vector3 FindOpenPoint(float distance, float fan)
    {
        for (int tries = 0; tries < MostWanderTries; tries++, fan = MathF.Min(fan + FanWidening, 360))
        {
            var point = Ahead(Rng.Range(-fan / 2, fan / 2), distance);
            if (!IsBehindWall(point))
                return point;
        }
        return Ahead(180, distance);
    }

    Vector3 Ahead(float degrees, float distance) => bot.Position + Quaternion.AngleAxis(degrees, Vector3.Up).Rotate(bot.Forward) * distance;

    bool Cast(Vector3 to, out LineHit hit) => Physics.Linecast(bot.Position + _eyeHeight, to + _eyeHeight, wallLayers, out hit);
}
