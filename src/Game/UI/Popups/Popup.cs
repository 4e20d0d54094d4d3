namespace Game;

/// <summary>A floating text that stays for a moment, fades and removes itself.</summary>
public sealed class Popup : Component
{
    const float FadeSeconds = 0.5f;

    internal CanvasGroup _canvasGroup = null!;
    internal Label _text = null!;

    /// <summary>Real seconds before it fades.</summary>
    internal float _showPeriod = 1;

    public void Show(string text)
    {
        _text.Text = text;
        StartRoutine(Live());
    }

    public IEnumerator<Wait> FadeIn(float fadeTime, float maxAlfa) => AlphaFade.Run(_canvasGroup, 0, maxAlfa, fadeTime, Wait.NextFrame);

    public IEnumerator<Wait> FadeOut(float fadeTime) => AlphaFade.Run(_canvasGroup, 1, 0, fadeTime, Wait.NextFrame);

    // Hiding its panel stops the routine, which would leave the text up for good.
    protected override void OnDisable() => SceneObject.Destroy();

    IEnumerator<Wait> Live()
    {
        yield return Wait.RealSeconds(_showPeriod);
        yield return Wait.For(FadeOut(FadeSeconds));
        SceneObject.Destroy();
    }
}
