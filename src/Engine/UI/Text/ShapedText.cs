/*
 * Cuts tagged text into pieces of one kind, style, direction and font, and shapes each into
 * glyphs. Shape has RichText fill the characters and styles, then walks them rune by rune, growing
 * a word while Continues agrees. Label hands Pieces to TextLines and finds their glyphs through
 * FirstGlyph and GlyphCount, so both lists must come from the same call.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Rumblock.Engine;

enum TextDirection { Neutral, LeftToRight, RightToLeft }

enum PieceKind { Word, Space, LineBreak }

/// <summary>A stretch of one word in one font, direction and style. Its width is in ems.</summary>
readonly record struct TextPiece(PieceKind Kind, Font Font, TextDirection Direction, TextStyle Style, int FirstGlyph, int GlyphCount, float Width);

/// <summary>A text cut into pieces and shaped, in reading order and not yet broken into lines.</summary>
sealed class ShapedText
{
    /// <summary>Marks where a line may break in scripts that write no spaces.</summary>
    const char ZeroWidthSpace = '\u200B';

    readonly List<char> _text = [];
    /// <summary>
    /// Parallel to the characters, one style for each UTF-16 unit, so one index serves both lists.
    /// </summary>
    readonly List<TextStyle> _styles = [];

    public List<TextPiece> Pieces { get; } = [];
    public List<(ushort Id, Vector2 Pen)> Glyphs { get; } = [];

    public void Shape(ReadOnlySpan<char> source, Font font, bool visualOrder)
    {
        RichText.Parse(source, _text, _styles);
        Pieces.Clear();
        Glyphs.Clear();
        var text = CollectionsMarshal.AsSpan(_text);
        for (int start = 0, end; start < text.Length; start = end)
        {
            var first = RuneAt(text, start);
            var (kind, direction, pieceFont) = (KindOf(first), DirectionOf(first), font.For(first.Value));
            end = start + first.Utf16SequenceLength;
            // Only words grow; a space or line break is a piece by itself, so that a line can be
            // cut there. "Hi, 12" gives "Hi", ",", " " and "12", since the comma is neutral.
            while (kind == PieceKind.Word && end < text.Length && _styles[end] == _styles[start] && Continues(RuneAt(text, end), direction, pieceFont, font))
                end += RuneAt(text, end).Utf16SequenceLength;

            int firstGlyph = Glyphs.Count;
            bool rightToLeft = direction == TextDirection.RightToLeft;
            float width = first.Value is '\n' or '\r' or ZeroWidthSpace ? 0
                : pieceFont.Shape(text[start..end], rightToLeft && !visualOrder, asWritten: rightToLeft && visualOrder, Glyphs);
            // In visual order even neutral pieces count as left to right, so TextLines leaves
            // their order alone.
            Pieces.Add(new(kind, pieceFont, visualOrder ? TextDirection.LeftToRight : direction, _styles[start], firstGlyph, Glyphs.Count - firstGlyph, width));
        }
    }

    /// <summary>
    /// A mark need not match the word's direction, only be in its font, so that it is shaped
    /// together with its base.
    /// </summary>
    static bool Continues(Rune next, TextDirection direction, Font pieceFont, Font font) => KindOf(next) == PieceKind.Word
        && (IsMark(next) ? pieceFont.Has(next.Value) : DirectionOf(next) == direction && font.For(next.Value) == pieceFont);

    static Rune RuneAt(ReadOnlySpan<char> text, int index)
    {
        // An unpaired surrogate gives U+FFFD, one unit long, so the walk still moves on.
        Rune.DecodeFromUtf16(text[index..], out var rune, out _);
        return rune;
    }

    static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;

    static PieceKind KindOf(Rune rune) => rune.Value switch
    {
        '\n' => PieceKind.LineBreak,
        ' ' or '\r' or ZeroWidthSpace => PieceKind.Space,
        _ => PieceKind.Word,
    };

    /// <summary>
    /// Digits are tested first because Arabic-Indic ones, such as U+0660, lie inside the
    /// right-to-left ranges yet run left to right.
    /// </summary>
    static TextDirection DirectionOf(Rune rune) =>
        Rune.IsDigit(rune) ? TextDirection.LeftToRight
        : rune.Value is (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC) ? TextDirection.RightToLeft
        : Rune.IsLetter(rune) ? TextDirection.LeftToRight
        : TextDirection.Neutral;
}
