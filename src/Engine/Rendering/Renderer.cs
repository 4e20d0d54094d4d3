namespace Rumblock.Engine;

/// <summary>Something that cameras see while it is enabled.</summary>
public abstract class Renderer : Component
{
    static readonly List<Renderer> _enabled = [];

    Material? _own;
    int _slot;

    static Renderer() => Statics.Register(typeof(Renderer), _enabled.Clear);

    /// <summary>The material in use, which other renderers may share.</summary>
    public Material SharedMaterial { get; set; } = null!;

    /// <summary>This renderer's own copy of the material in use, which it uses from then on.</summary>
    public Material Material => SharedMaterial = (_own ??= new(Color.White)).CopyFrom(SharedMaterial);

    public bool CastsShadow { get; set; } = true;

    internal static List<Renderer> All => _enabled;

    internal abstract void Submit(View view);

    protected override void OnEnable()
    {
        _slot = _enabled.Count;
        _enabled.Add(this);
    }

    protected override void OnDisable()
    {
        (_enabled[_slot] = _enabled[^1])._slot = _slot;
        _enabled.RemoveAt(_enabled.Count - 1);
    }
}
