namespace Game;

/// <summary>One running bonus. The HUD view that shows it shares it.</summary>
public sealed class Bonus(BonusType type, Sprite? sprite, float duration)
{
    public BonusType Type => type;
    public Sprite? Sprite => sprite;

    /// <summary>The seconds it started with; a refill can leave more than this.</summary>
    public float Duration { get; } = duration;

    public float TimeLeft { get; set; } = duration;
}
