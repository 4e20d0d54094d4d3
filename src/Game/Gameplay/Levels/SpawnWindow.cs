namespace Game;

/// <summary>Keeps a spawn volume around the player and inside the arena, growing as the camera pulls back, and recycles what it leaves behind.</summary>
public sealed class SpawnWindow : Component
{
    /// <summary>How much further out than the volume a thing may lie before it is recycled.</summary>
    const float Slack = 1.12f;

    /// <summary>For this many frames the curtain still hides a new level, so the view itself may be filled.</summary>
    const int CoveredFrames = 10;

    internal BlockSpawner _spawner = null!;

    /// <summary>At zoom 1.</summary>
    internal float _width;

    internal float _arenaWidth;

    /// <summary>The noise's features are this wide at zoom 1, and double whenever the zoom does.</summary>
    internal float _driftWidth = 1;

    /// <summary>How many things are looked at in a frame; 0 recycles nothing.</summary>
    internal int _checksPerFrame;

    int _parent, _child, _age;

    protected override void OnUpdate()
    {
        if (!Controllers.Player.Exists())
            return;
        float zoom = CameraController.ZoomFor(Controllers.Player.MaxSize), width = MathF.Min(_width * zoom, _arenaWidth);
        var limit = new Vector3(_arenaWidth - width) / 2;
        var volume = _spawner._area._spawnVolume.Transform;
        (volume.Position, volume.LocalScale) = (Vector3.Clamp(Controllers.Player.Transform.Position.WithY(0), -limit, limit), new(width, 1, width));
        _spawner._area._spawnOnScreen = ++_age <= CoveredFrames;
        _spawner._area._noizeScale = 1 / (_driftWidth * MathF.Pow(2, MathF.Round(MathF.Log2(zoom))));

        for (int i = 0; i < _checksPerFrame && Next() is { } placed; i++)
        {
            var offset = Vector3.Abs(placed.Position - volume.Position);
            bool outgrown = _spawner._scaleGO && placed.LocalScale.X < _spawner._blockPrefabs[_parent].Prototype.Transform.LocalScale.X * _spawner._area.WorldScale / 2;
            if (!placed.SceneObject.ActiveSelf || ((outgrown || MathF.Max(offset.X, offset.Z) > width / 2 * Slack) && !App.Camera.IsOnScreen(placed.Position)))
                JorbPool.ReturnObject(placed.SceneObject);
        }
    }

    Transform? Next()
    {
        var parents = _spawner.BlocksParents;
        for (int tried = 0; tried < parents.Count; tried++)
        {
            if (++_child < parents[_parent].ChildCount)
                return parents[_parent].GetChild(_child);
            (_parent, _child) = ((_parent + 1) % parents.Count, -1);
        }
        return null;
    }
}
