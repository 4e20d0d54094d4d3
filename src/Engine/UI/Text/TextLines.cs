/*
 * Breaks shaped pieces into lines greedily, then puts each line in the order it is drawn. Break
 * finds the cuts in reading order, and AddLine copies each stretch into Pieces and has Reorder
 * turn the copy. The source list stays untouched, so Label can break it again at each smaller size
 * it tries.
 */
using System.Runtime.InteropServices;

namespace Rumblock.Engine;

/// <summary>Shaped text broken into lines, with each line's pieces in the order they appear from the left. All lengths are in ems.</summary>
sealed class TextLines
{
    public List<TextPiece> Pieces { get; } = [];
    public List<(int First, int Count, float Width)> Lines { get; } = [];
    public float Width { get; private set; }

    /// <summary>
    /// An infinite width leaves only the line breaks as cuts. Empty text still gives one empty
    /// line.
    /// </summary>
    public void Break(List<TextPiece> text, float maxWidth)
    {
        Pieces.Clear();
        Lines.Clear();
        Width = 0;
        // The first piece with a direction decides for all the lines. If there is none, Find gives
        // a default piece, which is neutral, and the text runs left to right.
        bool rightToLeft = text.Find(static piece => piece.Direction != TextDirection.Neutral).Direction == TextDirection.RightToLeft;
        int start = 0, lastSpace = -1;
        float width = 0;
        for (int i = 0; i < text.Count; i++)
        {
            width += text[i].Width;
            if (text[i].Kind == PieceKind.Space)
                lastSpace = i;
            // A word that overflows cuts at the last space after the line's start; without one it
            // stays and sticks out. With a limit of 10 and widths 4, 1, 4, 1, 4, the third word
            // reaches 14, so the cut is the second space and the line is 9 wide.
            int cut = text[i].Kind == PieceKind.LineBreak ? i : text[i].Kind == PieceKind.Word && width > maxWidth && lastSpace > start ? lastSpace : -1;
            if (cut < 0)
                continue;
            // The piece at the cut belongs to neither line. The loop then returns to it, so words
            // already counted past it are measured again for the new line.
            AddLine(CollectionsMarshal.AsSpan(text)[start..cut], rightToLeft);
            (i, start, width) = (cut, cut + 1, 0);
        }
        AddLine(CollectionsMarshal.AsSpan(text)[start..], rightToLeft);
    }

    void AddLine(ReadOnlySpan<TextPiece> line, bool rightToLeft)
    {
        int first = Pieces.Count;
        float width = 0;
        foreach (var piece in line)
            width += piece.Width;
        Pieces.AddRange(line);
        Reorder(CollectionsMarshal.AsSpan(Pieces)[first..], rightToLeft);
        Lines.Add((first, line.Length, width));
        Width = MathF.Max(Width, width);
    }

    // Each stretch that runs against the paragraph, with the neutral pieces inside it, is turned round.
    static void Reorder(Span<TextPiece> line, bool rightToLeft)
    {
        var (along, against) = rightToLeft ? (TextDirection.RightToLeft, TextDirection.LeftToRight) : (TextDirection.LeftToRight, TextDirection.RightToLeft);
        for (int i = 0; i < line.Length; i++)
        {
            if (line[i].Direction != against)
                continue;
            // Neutral pieces after the last opposing one stay outside the stretch, so a space
            // before the next ordinary word keeps its place.
            int last = i;
            for (int next = i + 1; next < line.Length && line[next].Direction != along; next++)
                last = line[next].Direction == against ? next : last;
            line[i..(last + 1)].Reverse();
            i = last;
        }
        // This also turns the left-to-right stretches a second time, which restores their inner
        // order.
        if (rightToLeft)
            line.Reverse();
    }
}
