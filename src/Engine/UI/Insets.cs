namespace Rumblock.Engine;

/// <summary>A distance in from each side of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all) { }

    public Vector2 Low => new(Left, Bottom);
    public Vector2 High => new(Right, Top);
    public Vector2 Size => Low + High;
    public bool IsEmpty => this == default;
}
