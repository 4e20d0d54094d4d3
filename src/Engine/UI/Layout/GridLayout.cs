/*
 * Gives the placeable children cells row by row, setting their size to CellSize, and then fits the
 * height to the rows.
 */
namespace Rumblock.Engine;

/// <summary>Equal cells in rows from the top, centred as a whole.</summary>
public sealed class GridLayout : Layout
{
    public int Columns { get; set; } = 1;
    public Vector2 CellSize { get; set; }
    public Vector2 Gap { get; set; }

    internal override void Arrange()
    {
        var step = CellSize + Gap;
        var start = new Vector2((this.RectTransform.Size.X - Columns * step.X + Gap.X) / 2, Padding.Top);
        int count = 0;
        foreach (var child in Transform.Children)
        {
            if (Placeable(child) is not { } rect)
                continue;
            rect.SizeDelta = CellSize;
            Place(rect, start + step * new Vector2(count % Columns, count / Columns));
            count++;
        }
        // Rows round up and the last gap is dropped: 5 children in 2 columns take 3 rows and 2
        // gaps.
        Fit(1, MathF.Max((count + Columns - 1) / Columns * step.Y - Gap.Y, 0) + Padding.Size.Y);
    }
}
