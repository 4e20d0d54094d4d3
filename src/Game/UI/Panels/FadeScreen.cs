namespace Game;

public sealed record FadeScreenVariant(Sprite _fadeScreenSprite, int _fadeScreenID);

/// <summary>The loading curtain that covers the start-up and every level reload.</summary>
public sealed class FadeScreen : Component
{
    public Action? OnFadeOutCompleted;

    internal CanvasGroup _fadeGroup = null!;
    internal Image _fadeImage = null!, _progressFill = null!;
    internal List<FadeScreenVariant> _fadeScreenPictires = [];
    internal SceneObject _progress = null!;

    /// <summary>The block and the title. They show only on a cover that is up at once, as at a launch: fading with the cover, they would hang over the arena.</summary>
    internal SceneObject _splash = null!;
    internal bool _fadeOnAwake, _showProgress;

    bool _isFadeScreenVisible;

    static FadeScreen() => Statics.Register(typeof(FadeScreen));

    public static Sprite? lastSprite { get; private set; }
    public static int lastID { get; private set; }

    /// <summary>Whether the curtain is down, or on its way up or down, over the screen.</summary>
    public bool Covers => _fadeGroup.SceneObject.ActiveInHierarchy;

    public IEnumerator<Wait> FadeIn(float fadeTime, float maxAlfa)
    {
        _fadeGroup.SetActive(true);
        _splash.SetActive(fadeTime <= 0 && maxAlfa >= 1);
        yield return Wait.For(AlphaFade.Run(_fadeGroup, 0, maxAlfa, fadeTime, Wait.NextFrame));
        if (_showProgress)
            ShowProgress();
        _isFadeScreenVisible = true;
    }

    /// <summary>Always starts from full cover.</summary>
    public IEnumerator<Wait> FadeOut(float fadeTime)
    {
        if (_showProgress)
            HideProgress();
        _isFadeScreenVisible = false;
        _splash.SetActive(false);
        _fadeGroup.SetActive(true);
        yield return Wait.For(AlphaFade.Run(_fadeGroup, 1, 0, fadeTime, Wait.NextFrame));
        _fadeGroup.SetActive(false);
        OnFadeOutCompleted?.Invoke();
    }

    public void ShowProgress()
    {
        _progress.SetActive(true);
        _progressFill.FillAmount = 0;
    }

    public void HideProgress() => _progress.SetActive(false);

    public void SetRandomSprite(int id)
    {
        if (_fadeScreenPictires.FindAll(variant => variant._fadeScreenID == id).GetRandom() is { } chosen)
            (_fadeImage.Sprite, lastSprite, lastID) = (chosen._fadeScreenSprite, chosen._fadeScreenSprite, id);
    }

    protected override void OnCreate()
    {
        if (Controllers.FadeScreen.Exists())
        {
            SceneObject.SetActive(false);
            return;
        }
        Controllers.FadeScreen = this;
        if (_fadeOnAwake)
            StartRoutine(FadeIn(0, 1));
    }

    protected override void OnUpdate()
    {
        if (_isFadeScreenVisible && _showProgress)
            _progressFill.FillAmount = _progressFill.FillAmount < 1 ? _progressFill.FillAmount + Rng.Range(0, 2 * Time.UnscaledDelta) : 0;
    }
}
