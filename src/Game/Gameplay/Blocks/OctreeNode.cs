namespace Game;

/// <summary>What a block's model is drawn with.</summary>
/// <param name="Skinned">A cube of edge 1 whose first five children are its face quads: +z, +x, −z, −x, top.</param>
public sealed record BlockLook(Template Plain, Template Skinned, Transform Parent, Material[] Skins, Material Core);

/// <summary>A cubic region of a model. A region with no voxel missing is drawn as one pooled cube; one with holes is split into eight.</summary>
/// <param name="level">Its edge in voxels.</param>
/// <param name="size">Its edge in the model's units.</param>
public sealed class OctreeNode(int level, float size, Vector3 center)
{
    const int TopFace = 4;

    // Kept after a merge, so that healing and biting again allocates nothing.
    OctreeNode[]? _octants;
    bool _hasChildren, _deleted;
    int _faces;
    SceneObject? _gameObject;

    public Vector3 Center => center;
    public List<Cube> Cubes { get; } = [];
    public bool Full { get; private set; }
    public ReadOnlySpan<OctreeNode> Children => _hasChildren ? _octants : default;

    public void AddCube(Cube cube)
    {
        const int Side = VoxelModel.Edge / 2;
        var (x, y, z) = cube.CellPosition;
        _faces |= (z == Side ? 1 : 0) | (x == Side ? 2 : 0) | (z == -Side ? 4 : 0) | (x == -Side ? 8 : 0) | (y == VoxelModel.Edge - 1 ? 16 : 0);
        Cubes.Add(cube);
    }

    public bool PointInsideNode(Vector3 point) => Vector3.LessThanAll(Vector3.Abs(point - center), new(size / 2));

    /// <summary>Works out which regions are full or empty, splitting where needed.</summary>
    public void CheckDeletedCubes()
    {
        int missing = 0;
        foreach (var cube in Cubes)
            missing += cube.Deleted ? 1 : 0;
        (Full, _deleted) = (missing == 0, missing == Cubes.Count);
        if (!Full && !_deleted)
            Split();
        foreach (var child in Children)
            child.CheckDeletedCubes();
    }

    /// <summary>Leaves exactly the largest full regions drawn.</summary>
    public void CheckGameObject(BlockLook look)
    {
        if (Full || _deleted)
            Merge();
        if (!Full)
            RemoveGameObject();
        else if (_gameObject == null)
            Draw(look);
        foreach (var child in Children)
            child.CheckGameObject(look);
    }

    public void Split()
    {
        _octants ??= MakeOctants();
        _hasChildren = true;
    }

    public void Merge()
    {
        foreach (var child in Children)
        {
            child.Merge();
            child.RemoveGameObject();
        }
        _hasChildren = false;
    }

    public void RemoveGameObject()
    {
        JorbPool.ReturnObject(_gameObject);
        _gameObject = null;
    }

    OctreeNode[] MakeOctants()
    {
        var octants = new OctreeNode[8];
        for (int i = 0; i < octants.Length; i++)
        {
            var signs = new Vector3(i & 1, 1 - (i >> 2), i >> 1 & 1) * 2 - Vector3.One;
            var octant = octants[i] = new(level / 2, size / 2, center + signs * (size / 4));
            Cubes.FindAll(cube => octant.PointInsideNode(cube.NeedLocalPosition)).ForEach(octant.AddCube);
        }
        return octants;
    }

    void Draw(BlockLook look)
    {
        _gameObject = JorbPool.GetObject(_faces != 0 ? look.Skinned : look.Plain, default, Quaternion.Identity, look.Parent);
        var transform = _gameObject.Transform;
        (transform.LocalScale, transform.LocalPosition, transform.LocalRotation) = (new(size), center, Quaternion.Identity);
        _gameObject.Require<MeshRenderer>().SharedMaterial = look.Core;
        for (int face = 0; _faces != 0 && face <= TopFace; face++)
        {
            var quad = transform.GetChild(face).Require<MeshRenderer>();
            quad.SetActive((_faces >> face & 1) != 0);
            quad.SharedMaterial = look.Skins[face];
            var material = quad.Material;
            (material.TextureScale, material.TextureOffset) = (new(level / (float)VoxelModel.Edge), TextureOffset(face));
        }
    }

    /// <summary>Where this region lies in the picture of a whole face.</summary>
    Vector2 TextureOffset(int face)
    {
        float whole = size * VoxelModel.Edge / level, middle = whole / 2;
        var place = face switch
        {
            0 => new Vector2(middle - center.X, center.Y),
            1 => new(middle + center.Z, center.Y),
            2 => new(middle + center.X, center.Y),
            3 => new(middle - center.Z, center.Y),
            _ => new(middle - center.X, middle - center.Z),
        };
        return (place - new Vector2(size / 2)) / whole;
    }
}
