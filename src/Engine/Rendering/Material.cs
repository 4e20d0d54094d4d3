namespace Rumblock.Engine;

/// <summary>The look of a surface. Colour and texture window go with each instance, so a copy never splits a batch.</summary>
public sealed class Material(Color color, Shader shader = Shader.Standard, Texture? texture = null)
{
    public Color Color { get; set; } = color;
    public Shader Shader { get; set; } = shader;
    public Texture? Texture { get; set; } = texture;
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }

    public Material Copy() => new Material(Color).CopyFrom(this);

    public Material CopyFrom(Material other)
    {
        (Color, Shader, Texture, TextureScale, TextureOffset) = (other.Color, other.Shader, other.Texture, other.TextureScale, other.TextureOffset);
        return this;
    }
}
