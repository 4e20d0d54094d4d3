/*
 * AddScale raises a target width; each update eases the block towards it while the target itself
 * sinks, and once it drops below 1, OnEnable is called again to snap everything back to rest.
 */
namespace Game;

/// <summary>The bulge of a block that has just swallowed a cube.</summary>
public sealed class BlobTransform : Component
{
    const float FollowSpeed = 30;

    internal float _maxScale = 1.2f, _addScale = 0.2f, _downSpeed = 1;

    float _currentScale;
    bool _needUpdateScale;

    /// <summary>
    /// With the defaults one call takes 1 to the cap of 1.2, so another during the bulge only tops
    /// it up.
    /// </summary>
    public void AddScale() => (_currentScale, _needUpdateScale) = (MathF.Min(_currentScale + _addScale, _maxScale), true);

    protected override void OnEnable() => (_currentScale, _needUpdateScale, Transform.LocalScale) = (1, false, Vector3.One);

    protected override void OnUpdate()
    {
        if (!_needUpdateScale)
            return;
        float width = Maths.Lerp(Transform.LocalScale.X, _currentScale, Time.Delta * FollowSpeed);
        Transform.LocalScale = new(width, 1, width);
        if ((_currentScale -= _downSpeed * Time.Delta) < 1)
            OnEnable();
    }
}
