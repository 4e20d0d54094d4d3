namespace Rumblock.Engine;

/// <summary>A row from the left or a column from the top, centred across.</summary>
public sealed class StackLayout : Layout
{
    public bool Vertical { get; init; }
    public float Gap { get; set; }

    /// <summary>Where spare length goes: 0 packs the children at the start, 1 at the end.</summary>
    public float Align { get; set; } = 0.5f;

    internal override void Arrange()
    {
        int along = Vertical ? 1 : 0;
        float length = 0;
        foreach (var child in Transform.Children)
            length += Placeable(child)?.Size[along] + Gap ?? 0;
        length = MathF.Max(length - Gap, 0);
        Fit(along, length + Padding.Size[along]);

        Vector2 start = new(Padding.Left, Padding.Top), room = this.RectTransform.Size - Padding.Size;
        float position = start[along] + (room[along] - length) * Align;
        foreach (var child in Transform.Children)
        {
            if (Placeable(child) is not { } rect)
                continue;
            var corner = start + (room - rect.Size) / 2;
            corner[along] = position;
            Place(rect, corner);
            position += rect.Size[along] + Gap;
        }
    }
}
