/*
 * Turns touched cubes into flights, and flights into count and healed voxels. OnTriggerStay fills
 * _cubesCollecting, and AdvanceFlights, run from OnUpdate, moves the entries and hands those that
 * have arrived to Absorb. Each entry owns a pooled copy, which goes back to the pool either on
 * landing or through DropFlights.
 */
using System.Runtime.InteropServices;

namespace Game;

// Eating: a free cube that touches the block is replaced by a copy that flies onto it and adds its value.
public sealed partial class BlockBuilder : ITriggerListener
{
    readonly List<(Flight Flight, float Count, Color StartColor)> _cubesCollecting = [];

    public event Action? OnStartCollect;

    /// <summary>With the landing point, in the block's own space.</summary>
    public event Action<Vector3>? OnCollectComplete;

    public float BonusCollectMult { get; set; } = 1;

    bool CanCollect => _isAlive && _damagedTime > DamagedPeriod;

    /// <summary>By volume for small cubes, and flattening to area for very large ones.</summary>
    public float ValueOf(float cubeScale) => MathF.Pow(cubeScale / _cubeSize, MathF.Max(2, 3 - 0.2f * MathF.Max(cubeScale - _cubeSize, 0)));

    public void OnTriggerStay(Collider other)
    {
        if (!CanCollect || other.SceneObject.Layer != Const.LAYER_NUM_CUBES_FREE)
            return;
        OnStartCollect?.Invoke();
        var free = other.Transform;
        float scale = free.LocalScale.X;
        var copy = JorbPool.GetObject(_cubePrefab, free.Position + Rng.InsideUnitSphere * scale, free.Rotation, Transform);
        var material = copy.Require<MeshRenderer>().SharedMaterial = other.Require<MeshRenderer>().SharedMaterial;
        copy.Transform.LocalScale = free.LocalScale;

        // Fractions are cut after the bonus: 7.7 doubled gives 15. In the menu or outside a level
        // the cube still flies, but adds nothing.
        float count = _level is { MenuLevel: false } ? MathF.Truncate(BonusCollectMult * ValueOf(scale)) : 0;
        _cubesCollecting.Add((new(copy.Transform, this) { Progress = _bonusController.HasKillBonus ? 1 : 0 }, count, material.Color));
        JorbPool.ReturnObject(other.SceneObject);
    }

    void AdvanceFlights()
    {
        // A hit or a death in mid-flight ends all pending flights.
        if (!CanCollect)
            DropFlights();
        bool arrived = false, healed = false;
        for (int i = 0; i < _cubesCollecting.Count; i++)
        {
            // The list's indexer would return a copy of the tuple; the ref works on the stored
            // entry. It must not be used after the list changes, hence the continue below.
            ref var cube = ref CollectionsMarshal.AsSpan(_cubesCollecting)[i];
            // Absorb stands left of the || so that it runs for each arrival, even when an earlier
            // one has already healed.
            if (cube.Flight.HasArrived)
            {
                (arrived, healed) = (true, Absorb(cube.Flight, cube.Count) || healed);
                // The next entry moves into this slot, so the index steps back to avoid passing
                // over it.
                _cubesCollecting.RemoveAt(i--);
                continue;
            }
            // The blend factor is 0 halfway through the flight and 1 at its end.
            cube.Flight.Flyer.Require<MeshRenderer>().Material.Color = Color.Lerp(cube.StartColor, Color.White, cube.Flight.Progress * 2 - 1);
            cube.Flight.Advance(this);
        }

        // Label and mesh are refreshed once after the loop, however many cubes landed in this
        // frame.
        if (arrived)
            UpdateLabel();
        if (healed)
            ShowVoxels();
    }

    /// <returns>Whether the cube brought voxels back.</returns>
    bool Absorb(Flight flight, float count)
    {
        // Healing doesn't use up the value: the full count is added below as well.
        bool healed = _model.Heal(count, MeshPrice);
        CubesCount += count;
        OnCollectComplete?.Invoke(flight.Landing);
        OnCubeCollect?.Invoke(CubesCount);
        if (_model.Missing == 0)
            _blobTransform.AddScale();
        JorbPool.ReturnObject(flight.Flyer.SceneObject);
        return healed;
    }

    /// <summary>Their value is lost.</summary>
    void DropFlights()
    {
        foreach (var cube in _cubesCollecting)
            JorbPool.ReturnObject(cube.Flight.Flyer.SceneObject);
        _cubesCollecting.Clear();
    }

    void ShowVoxels()
    {
        _model.Measure();
        UpdateMesh();
    }
}
