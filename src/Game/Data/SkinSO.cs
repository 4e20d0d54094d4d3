namespace Data;

public sealed class SkinSO : ItemSO
{
    /// <summary>Front (+z), +x, back, −x and top, each upright as seen from outside; the top's upper edge is the block's back.</summary>
    public required Texture[] Textures { get; init; }

    /// <summary>The inside of the block, which a bite shows.</summary>
    public Color CoreColor { get; init; }

    /// <summary>Of the chunks that come off its surface.</summary>
    public Color TopColor { get; init; }
}
