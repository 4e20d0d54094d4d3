/*
 * Follows BonusController's events to present the kill bonus in stages. OnGetKillBonus fades the
 * shell and floor sprite in while the bonus is announced, its start arms the effect, magnet and
 * damage area, and its end disarms them and fades the visuals out. Initialize puts everything back
 * to off after that fade, on enabling and when the block is destroyed.
 */
namespace Game;

/// <summary>Shows a block's kill bonus, and switches its magnet and damage area on and off.</summary>
public sealed class KillBonusController : Component
{
    const float FadeOutTime = 1;
    const float FloorAlpha = 0.5f;

    internal ParticleEmitter _killBonusFX = null!;
    internal SceneObject _magnetGO = null!, _damageAreaGO = null!;
    internal Renderer _distortionRenderer = null!, _floorSpriteRenderer = null!;

    /// <summary>The shell's strength when it has faded in.</summary>
    internal float _distortion = 0.25f;

    public void EnableBonus(float period) => Fade(0, 1, period);

    public void OnSetBonus(Bonus bonus, bool on)
    {
        if (bonus.Type != BonusType.KillBonus)
            return;
        Arm(on);
        // When the shell is already hidden there is nothing to fade, and Fade would switch it on
        // again.
        if (!on && _distortionRenderer.IsActiveAndEnabled)
            Fade(1, 0, FadeOutTime).OnComplete(Initialize);
    }

    public void Initialize()
    {
        // A fade still running would go on writing to the renderers, so it is dropped before they
        // are hidden.
        this.KillTweens();
        _distortionRenderer.SetActive(false);
        _floorSpriteRenderer.SetActive(false);
        Arm(false);
    }

    protected override void OnCreate()
    {
        var bonuses = Require<BonusController>();
        bonuses.OnGetKillBonus += EnableBonus;
        bonuses.OnSetBonus += OnSetBonus;
        Require<BlockBuilder>().OnDestroyCube += Initialize;
    }

    protected override void OnEnable() => Initialize();

    void Arm(bool on)
    {
        _killBonusFX.SetPlaying(on);
        _magnetGO.SetActive(on);
        _damageAreaGO.SetActive(on);
    }

    Tween Fade(float from, float to, float period)
    {
        this.KillTweens();
        _distortionRenderer.SetActive(true);
        _floorSpriteRenderer.SetActive(true);
        // Sets the starting strength at once, so that the renderers don't show the alpha left by
        // an earlier fade.
        Show(from);
        return Tween.Value(from, to, period, Show).On(this).Ease(Ease.Linear);
    }

    void Show(float strength)
    {
        // The base colour comes from the shared material each time, so only the alpha varies:
        // strength 0.5 gives 0.125 here by default and 0.25 on the floor.
        _distortionRenderer.Material.Color = _distortionRenderer.SharedMaterial.Color.WithAlpha(strength * _distortion);
        _floorSpriteRenderer.Material.Color = _floorSpriteRenderer.SharedMaterial.Color.WithAlpha(strength * FloorAlpha);
    }
}
