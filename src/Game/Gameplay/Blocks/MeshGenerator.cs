/*
 * Fills a single mesh, given to the renderer on creation, from a list of cube centres.
 * GenerateMesh and CreateCube both end in Build, which repeats one tabulated cube at each centre.
 */
namespace Game;

/// <summary>Builds one mesh out of many cubes, each with its own flat faces.</summary>
public sealed class MeshGenerator : Component
{
    static readonly Vector3[] _corners = [new(-1, -1, 1), new(1, -1, 1), new(1, -1, -1), new(-1, -1, -1), new(-1, 1, 1), new(1, 1, 1), new(1, 1, -1), new(-1, 1, -1)];
    /// <summary>
    /// Four corners per face, in the order of _normals: entries 4 to 7 are the corners with x = -1,
    /// so they pair with -Right. Reordering one table means reordering the other.
    /// </summary>
    static readonly int[] _faceCorners = [0, 1, 2, 3, 7, 4, 0, 3, 4, 5, 1, 0, 6, 7, 3, 2, 5, 6, 2, 1, 7, 6, 5, 4];
    static readonly Vector3[] _normals = [Vector3.Down, -Vector3.Right, Vector3.Forward, -Vector3.Forward, Vector3.Right, Vector3.Up];
    static readonly Vector2[] _uvs = [new(1, 1), new(0, 1), new(0, 0), new(1, 0)];
    static readonly int[] _faceTriangles = [3, 1, 0, 3, 2, 1];

    internal MeshRenderer _meshRenderer = null!;

    readonly Mesh _mesh = new();
    float _voxelSize;

    /// <summary>Missing voxels are built too.</summary>
    public void GenerateMesh(List<Cube> cubes, float voxelSize)
    {
        SetCorners(voxelSize);
        Build([.. cubes.Select(cube => cube.NeedLocalPosition)], _voxelSize);
    }

    /// <summary>Always of edge 1.</summary>
    public void CreateCube(Vector3 centre) => Build([centre], 1);

    public void SetMaterial(Material material) => _meshRenderer.SharedMaterial = material;

    public void SetCorners(float size) => _voxelSize = size;

    protected override void OnCreate() => _meshRenderer.Mesh = _mesh;

    /// <summary>
    /// Faces share no vertices, which keeps their normals flat: 24 vertices and 36 indices per
    /// cube. Face 1 starts at vertex 4, so its triangles are 7, 5, 4 and 7, 6, 5.
    /// </summary>
    void Build(Vector3[] centres, float edge) => _mesh.Set(
        [.. centres.SelectMany(centre => _faceCorners.Select((corner, i) => new MeshVertex(centre + _corners[corner] * (edge / 2), _normals[i / 4], _uvs[i % 4])))],
        [.. Enumerable.Range(0, centres.Length * _normals.Length).SelectMany(face => _faceTriangles.Select(index => face * 4 + index))]);
}
