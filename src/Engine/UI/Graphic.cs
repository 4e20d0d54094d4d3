namespace Rumblock.Engine;

/// <summary>Something drawn in a UI rectangle, over its parent and its earlier siblings.</summary>
public abstract class Graphic : Component, IFadeable
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Keeps the pointer from whatever lies beneath.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>False draws it whole, even under a <see cref="Clip"/>.</summary>
    public bool Maskable { get; set; } = true;

    internal abstract void Draw(UiPainter painter, Rect rect);
}
