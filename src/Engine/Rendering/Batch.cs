using System.Runtime.InteropServices;

namespace Rumblock.Engine;

/// <summary>One drawn copy of a mesh: the three columns of its world matrix, its texture scale and offset, and its packed colour.</summary>
public readonly record struct Instance(Vector4 X, Vector4 Y, Vector4 Z, Vector4 TextureWindow, uint Color);

/// <summary>The instances that one draw call draws.</summary>
public sealed class Batch(Mesh mesh, Shader shader, Texture? texture)
{
    internal readonly List<Instance> Items = [];
    internal int IdleFrames;

    public Mesh Mesh => mesh;
    public Shader Shader => shader;
    public Texture? Texture => texture;
    public ReadOnlySpan<Instance> Instances => CollectionsMarshal.AsSpan(Items);
}

/// <summary>Batches in drawing order. An empty one is kept for a while, so that what drifts in and out of view allocates nothing.</summary>
public sealed class BatchSet
{
    const int MostIdleFrames = 600;

    readonly Dictionary<(Mesh, Shader, Texture?), Batch> _byKey = [];
    readonly List<Batch> _batches = [];
    Batch? _last;

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    internal void Clear()
    {
        _last = null;
        for (int i = _batches.Count - 1; i >= 0; i--)
        {
            var batch = _batches[i];
            batch.IdleFrames = batch.Items.Count == 0 ? batch.IdleFrames + 1 : 0;
            if (batch.IdleFrames > MostIdleFrames && _byKey.Remove((batch.Mesh, batch.Shader, batch.Texture)))
                _batches.RemoveAt(i);
            batch.Items.Clear();
        }
    }

    internal void Add(Mesh mesh, Shader shader, Texture? texture, in Instance instance)
    {
        if ((_last == null || _last.Mesh != mesh || _last.Shader != shader || _last.Texture != texture) && !_byKey.TryGetValue((mesh, shader, texture), out _last))
            _last = Open(mesh, shader, texture);
        _last.Items.Add(instance);
    }

    Batch Open(Mesh mesh, Shader shader, Texture? texture)
    {
        var batch = _byKey[(mesh, shader, texture)] = new(mesh, shader, texture);
        _batches.Insert(_batches.FindLastIndex(other => other.Shader <= shader) + 1, batch);
        return batch;
    }
}
