namespace Rumblock.Engine;

/// <summary>A piece of a texture, by the texture coordinates of its bottom left and top right corners.</summary>
readonly record struct TextureRegion(Texture Texture, Vector2 BottomLeft, Vector2 TopRight)
{
    public static TextureRegion Whole(Texture texture) =>
        texture is RenderTexture ? new(texture, Vector2.Zero, Vector2.One) : new(texture, Vector2.UnitY, Vector2.UnitX);

    public Vector2 At(Vector2 fraction) => BottomLeft + (TopRight - BottomLeft) * fraction;

    public TextureRegion Part(Vector2 from, Vector2 to) => new(Texture, At(from), At(to));
}
