namespace Data;

public sealed class TrailSO : ItemSO
{
    /// <summary>Particle emitters, one on the root. The block places it at its bottom centre, scaled to its width.</summary>
    public required Template TrailTemplate { get; init; }
}
