namespace UI;

/// <summary>
/// Keeps the block that the menu and the shop show in sight: free cubes that come near it, or between it and the
/// camera, shrink away before the block can run into them. The spawners put them back elsewhere.
/// </summary>
public sealed class PreviewClearing : Component
{
    /// <summary>In widths of the block.</summary>
    internal float _clearance = 3;

    /// <summary>Seconds for a cube to shrink away.</summary>
    internal float _shrinkTime = 0.25f;

    /// <summary>Spheres along the line of sight, however far the camera has pulled back.</summary>
    const int MostSteps = 8;

    static readonly LayerMask _freeCubes = LayerMask.Of(Const.LAYER_NUM_CUBES_FREE);

    readonly Collider?[] _found = new Collider[64];
    readonly List<(Transform Cube, Vector3 Scale, float Age)> _shrinking = [];
    readonly HashSet<Transform> _caught = [];

    protected override void OnUpdate()
    {
        if (Controllers.Player.Exists() && Camera.Main is { } camera)
            Catch(Controllers.Player.Transform.Position, camera.Transform.Position, Controllers.Player.BlockBuilder.Radius * _clearance);
        Shrink();
    }

    protected override void OnDisable()
    {
        foreach (var (cube, _, _) in _shrinking)
            Release(cube);
        _shrinking.Clear();
        _caught.Clear();
    }

    /// <summary>Along the ground from the block towards the camera, in steps of the clearance.</summary>
    void Catch(Vector3 block, Vector3 camera, float radius)
    {
        // A block that is only now being made has no width yet.
        if (radius <= 0)
            return;
        var sight = camera.WithY(block.Y) - block;
        int steps = Math.Clamp((int)MathF.Ceiling(sight.Length() / radius), 1, MostSteps);
        for (int step = 0; step <= steps; step++)
        {
            int found = Physics.OverlapSphere(block + sight * (step / (float)steps), radius, _found, _freeCubes);
            foreach (var collider in _found.AsSpan(0, found))
            {
                // Without its collider the block can't take it in while it shrinks.
                collider!.Enabled = false;
                var cube = collider.Transform;
                if (_caught.Add(cube))
                    _shrinking.Add((cube, cube.LocalScale, 0));
            }
        }
    }

    void Shrink()
    {
        for (int i = _shrinking.Count - 1; i >= 0; i--)
        {
            var (cube, scale, age) = _shrinking[i];
            age += Time.Delta / _shrinkTime;
            if (age < 1 && cube.SceneObject.ActiveInHierarchy)
            {
                cube.LocalScale = scale * (1 - age);
                _shrinking[i] = (cube, scale, age);
                continue;
            }
            Release(cube);
            _shrinking.RemoveAt(i);
            _caught.Remove(cube);
        }
    }

    /// <summary>Back to the pool as it came, with its collider.</summary>
    static void Release(Transform cube)
    {
        cube.Require<Collider>().Enabled = true;
        // One that is no longer about has been taken back already.
        if (cube.SceneObject.ActiveInHierarchy)
            JorbPool.ReturnObject(cube.SceneObject);
    }
}
