namespace Game;

/// <summary>Something harmful that a shield can stop.</summary>
public sealed class Obstacle : Component
{
    public float Damage { get; init; } = 1;
    public Signal OnShieldContact { get; } = new();
}
