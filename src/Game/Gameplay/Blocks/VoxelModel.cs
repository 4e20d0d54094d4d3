namespace Game;

/// <summary>A block's 512 voxels: which are missing, and what it costs to get them back.</summary>
sealed class VoxelModel
{
    public const int Edge = 8;
    public const int Size = Edge * Edge * Edge;

    static readonly (int X, int Y, int Z)[] _buildOrder = [.. Enumerable.Range(1, Edge / 2).SelectMany(ring => CubeLoop.GetLoop(ring * 2, Edge))];

    readonly List<int> _deletedCubesIndexes = new(Size);
    readonly Vector3 _wholeSpread;
    float _countIncome;

    public VoxelModel(float cubeSize)
    {
        float Middle(int cell) => (cell - 0.5f * Math.Sign(cell)) * cubeSize;
        Cubes = [.. _buildOrder.Select((cell, index) => new Cube
        {
            CellPosition = cell,
            Index = index,
            NeedLocalPosition = new(Middle(cell.X), (cell.Y + 0.5f) * cubeSize, Middle(cell.Z)),
            Visible = Math.Abs(cell.X) == Edge / 2 || Math.Abs(cell.Z) == Edge / 2 || cell.Y == Edge - 1,
        })];
        Root = new(Edge, Edge * cubeSize, new(0, Edge / 2 * cubeSize, 0));
        Cubes.ForEach(Root.AddCube);
        _wholeSpread = Spread();
    }

    /// <summary>In build order.</summary>
    public List<Cube> Cubes { get; }

    public OctreeNode Root { get; }
    public int Missing => _deletedCubesIndexes.Count;

    /// <summary>1 when whole, and 0 at the loss that is fatal.</summary>
    public float Health => 1 - Missing / (Size / 2f);

    /// <summary>The mean position of the present voxels.</summary>
    public Vector3 CenterOfMass { get; private set; }

    /// <summary>How wide the present voxels lie in x and z, as a share of the whole model.</summary>
    public Vector3 Narrowing { get; private set; } = Vector3.One;

    public bool Survives(int cutVoxels) => Size - Missing - cutVoxels > Size / 2;

    public void MakeWhole()
    {
        _deletedCubesIndexes.Clear();
        Cubes.ForEach(static cube => cube.Deleted = false);
        (Narrowing, _countIncome) = (Vector3.One, 0);
    }

    /// <summary>Takes note of voxels that a cut has flagged.</summary>
    public void Lose(List<Cube> cut)
    {
        foreach (var cube in cut)
            _deletedCubesIndexes.Add(cube.Index);
        _deletedCubesIndexes.Sort();
    }

    /// <summary>Spends collected value on missing voxels, inner and lower ones first.</summary>
    /// <returns>Whether any came back.</returns>
    public bool Heal(float value, float pricePerVoxel)
    {
        _countIncome = Missing == 0 ? 0 : _countIncome + value;
        int healed = 0;
        for (; healed < Missing && _countIncome > pricePerVoxel; _countIncome -= pricePerVoxel)
            Cubes[_deletedCubesIndexes[healed++]].Deleted = false;
        _deletedCubesIndexes.RemoveRange(0, healed);
        return healed > 0;
    }

    public void Measure()
    {
        var spread = Spread();
        Narrowing = spread.LengthSquared() < 1e-10f ? Vector3.One : new(MathF.Min(spread.X / _wholeSpread.X, 1), 1, MathF.Min(spread.Z / _wholeSpread.Z, 1));
    }

    Vector3 Spread()
    {
        CenterOfMass = MeanOfPresent(default, absolute: false);
        return MeanOfPresent(CenterOfMass, absolute: true).WithY(0);
    }

    Vector3 MeanOfPresent(Vector3 origin, bool absolute)
    {
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var cube in Cubes)
        {
            if (!cube.Deleted)
                (sum, count) = (sum + (absolute ? Vector3.Abs(cube.NeedLocalPosition - origin) : cube.NeedLocalPosition - origin), count + 1);
        }
        return sum / Math.Max(count, 1);
    }
}
