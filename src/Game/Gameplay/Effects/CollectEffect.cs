/*
 * Each collected cube raises _currentScale, which is written as the alpha of one material shared
 * by all the pulse renderers and then drains to 0.
 */
namespace Game;

/// <summary>A flash on a block whenever a cube lands on it.</summary>
public sealed class CollectEffect : Component
{
    internal Renderer[] _pulseRenderers = [];
    internal float _maxScale = 1, _addScale = 1, _downSpeed = 4;

    Material _material = null!;
    float _currentScale;

    public void PlayEffect(Vector3 position) => AddScale();

    public void AddScale() => _currentScale = MathF.Min(_currentScale + _addScale, _maxScale);

    protected override void OnCreate()
    {
        // A copy, so the alpha written each frame doesn't reach other users of the source
        // material. At least one renderer is required.
        _material = _pulseRenderers[0].SharedMaterial.Copy();
        _pulseRenderers.ForEach(renderer => renderer.SharedMaterial = _material);
        Require<BlockBuilder>().OnCollectComplete += PlayEffect;
    }

    protected override void OnEnable() => _currentScale = 0;

    protected override void OnUpdate()
    {
        _pulseRenderers[0].Enabled = _currentScale > 0;
        _material.Color = _material.Color.WithAlpha(_currentScale);
        // From 1, at 4 per second, the flash lasts a quarter of a second.
        _currentScale = MathF.Max(_currentScale - _downSpeed * Time.Delta, 0);
    }
}
