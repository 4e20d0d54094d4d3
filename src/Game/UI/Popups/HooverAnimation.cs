namespace Game;

/// <summary>Makes its object bob up and down, above a shadow that shows while it stays in place.</summary>
public sealed class HooverAnimation : Component
{
    const float LargestRestingMove = 0.01f;

    internal float hoverDistance = 0.2f;
    internal float hoverDuration = 1.5f;
    internal Ease hoverEase = Ease.InOutSine;
    internal Transform? fakeShadow;
    internal float shadowScaleMultiplier = 0.85f;

    Tween? _hoverTween;
    float _lift;
    Vector3 _shadowScale, _lastPosition;

    protected override void OnEnable()
    {
        (_shadowScale, _lastPosition) = (fakeShadow?.LocalScale ?? default, Transform.Position);
        _hoverTween = Tween.Value(0, 1, hoverDuration, Lift).Ease(hoverEase).Loops(Tween.Endless, LoopType.Yoyo).Unscaled();
    }

    protected override void OnUpdate()
    {
        fakeShadow.SetActive(((Transform.Position - _lastPosition) with { Y = 0 }).Length() <= LargestRestingMove);
        _lastPosition = Transform.Position;
    }

    // Back to rest, or every enabling would start a little higher than the last.
    protected override void OnDisable()
    {
        _hoverTween?.Kill();
        Lift(0);
    }

    void Lift(float lift)
    {
        Transform.LocalPosition += Vector3.Up * ((lift - _lift) * hoverDistance);
        fakeShadow?.LocalScale = _shadowScale * float.Lerp(1, shadowScaleMultiplier, lift);
        _lift = lift;
    }
}
