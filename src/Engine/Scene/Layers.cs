namespace Rumblock.Engine;

/// <summary>A set of layers; layer n is bit n.</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask None = new(0);
    public static readonly LayerMask All = new(-1);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        foreach (int layer in layers)
            bits |= 1 << layer;
        return new(bits);
    }

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Value | b.Value);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Value);

    public bool Contains(int layer) => (Value >> layer & 1) != 0;
}

/// <summary>The names of the 32 layers that physics and cameras filter by. A name keeps its number for the life of the process.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Count = 32;

    static readonly List<string> _names = ["Default"];

    /// <summary>The layer of that name; the first use of a name takes the next free layer.</summary>
    public static int Named(string name)
    {
        if (_names.IndexOf(name) is >= 0 and var layer)
            return layer;
        if (_names.Count == Count)
            throw new InvalidOperationException($"No layer is left for '{name}'.");
        _names.Add(name);
        return _names.Count - 1;
    }
}
