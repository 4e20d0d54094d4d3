namespace Game;

/// <summary>The splash that a pickup leaves. It fades, and goes once the sprite on its child has faded too.</summary>
public sealed class StainView : Component
{
    const float Splat = 0.1f;
    const float SplatDuration = 0.5f;
    const float FreshFor = 1;
    const float FadedAlpha = 0.3f;
    const float FadeDuration = 1;
    const float ChildFadeDuration = 1.5f;

    protected override void OnEnable()
    {
        Transform.PunchScale(new(Splat), SplatDuration);
        Tween.DelayedCall(FreshFor, () =>
        {
            Fade(Transform, FadeDuration);
            if (Transform.ChildCount > 0)
                Fade(Transform.GetChild(0), ChildFadeDuration).OnComplete(SceneObject.Destroy);
        }).On(this);
    }

    static Tween Fade(Transform picture, float duration)
    {
        var material = picture.Require<SpriteRenderer>().Material;
        return Tween.Value(material.Color.A, FadedAlpha, duration, alpha => material.Color = material.Color with { A = alpha }).On(picture);
    }
}
