using System.Runtime.InteropServices;

namespace Rumblock.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>Text, centred vertically in its rectangle and shrunk until it fits. It takes colour and bold tags.</summary>
public sealed class Label : Graphic
{
    // All in ems.
    const float CapHeight = 0.7f;
    const float Thickening = 0.012f;
    const float BoldThickening = 0.035f;

    const float SmallestSize = 6;
    const float ShrinkStep = 0.95f;

    readonly List<char> _chars = [];
    readonly ShapedText _shaped = new();
    readonly TextLines _lines = new();
    string? _text = "";
    bool _needsShaping;
    Vector2 _fittedTo;
    float _fittedSize;

    public string Text
    {
        get => _text ??= new(CollectionsMarshal.AsSpan(_chars));
        set => SetText(value);
    }

    /// <summary>The size it has when it fits.</summary>
    public float FontSize { get; set => Restyle(ref field, value); } = 24;

    /// <summary>Null is the default font.</summary>
    public Font? Font { get; set => Restyle(ref field, value); }

    public bool Wraps { get; set => Restyle(ref field, value); }

    /// <summary>The text is already joined and ordered from left to right, and must be drawn as it stands.</summary>
    public bool IsInVisualOrder { get; set => Restyle(ref field, value); }

    public float LineHeight { get; set => Restyle(ref field, value); } = 1.22f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
    public Color OutlineColor { get; set; }

    /// <summary>In ems, so that it shrinks with the text.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>How far the outline is also drawn beneath the text, in ems.</summary>
    public float OutlineDrop { get; set; }

    /// <summary>Sets the text without allocating.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(CollectionsMarshal.AsSpan(_chars)))
            return;
        _chars.Clear();
        _chars.AddRange(text);
        (_text, _needsShaping) = (null, true);
    }

    /// <summary>The room that the text takes at its full size, given a width to wrap in.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        Fit(new(maxWidth, float.PositiveInfinity));
        return new Vector2(_lines.Width, _lines.Lines.Count * LineHeight) * _fittedSize;
    }

    /// <summary>Canvas units: how wide the text is drawn in its rectangle, which may be wider.</summary>
    public float ShownWidth
    {
        get
        {
            // Fitted to the room that it is drawn in, so that drawing doesn't fit it again.
            Fit(SceneObject.RectTransform.Rect.Size);
            return _lines.Width * _fittedSize;
        }
    }

    internal override void Draw(UiPainter painter, Rect rect)
    {
        Fit(rect.Size);
        var outline = OutlineColor with { A = OutlineColor.A * Alpha };
        if (OutlineWidth > 0 && OutlineDrop > 0)
            DrawGlyphs(painter, rect with { Y = rect.Y - OutlineDrop * _fittedSize }, outline);
        if (OutlineWidth > 0)
            DrawGlyphs(painter, rect, outline);
        DrawGlyphs(painter, rect, outline: null);
    }

    void Restyle<T>(ref T stored, T value) => (stored, _needsShaping) = (value, true);

    void Fit(Vector2 room)
    {
        if (_needsShaping)
            _shaped.Shape(CollectionsMarshal.AsSpan(_chars), Font ?? Font.Default, IsInVisualOrder);
        else if (room == _fittedTo)
            return;
        (_needsShaping, _fittedTo) = (false, room);

        for (_fittedSize = FontSize; ; _fittedSize *= ShrinkStep)
        {
            _lines.Break(_shaped.Pieces, Wraps ? room.X / _fittedSize : float.PositiveInfinity);
            float height = (_lines.Lines.Count - 1) * LineHeight + CapHeight;
            if (_fittedSize <= SmallestSize || (_lines.Width * _fittedSize <= room.X && height * _fittedSize <= room.Y))
                return;
        }
    }

    void DrawGlyphs(UiPainter painter, Rect rect, Color? outline)
    {
        float size = _fittedSize, scale = Screen.PixelScale, pixelSize = MathF.Round(size * scale * 2) / 2;
        float baseline = rect.Center.Y + ((_lines.Lines.Count - 1) * LineHeight - CapHeight) * size / 2;
        foreach (var (first, count, width) in _lines.Lines)
        {
            var pen = painter.Snap(new(rect.X + (rect.Width - width * size) * (int)Align / 2, baseline));
            foreach (var piece in CollectionsMarshal.AsSpan(_lines.Pieces).Slice(first, count))
            {
                // The fonts of other scripts are heavy already, and would clog.
                float thickening = piece.Font != Font.Default ? 0 : Bold || piece.Style.Bold ? BoldThickening : Thickening;
                float spread = thickening + (outline == null ? 0 : OutlineWidth);
                var color = outline ?? (piece.Style.Color is { } own ? own with { A = own.A * Alpha } : Color);
                foreach (var (id, offset) in CollectionsMarshal.AsSpan(_shaped.Glyphs).Slice(piece.FirstGlyph, piece.GlyphCount))
                {
                    var glyph = painter.Atlas.Glyph(piece.Font, id, pixelSize, spread * pixelSize);
                    var origin = pen + offset * size;
                    painter.Quad(Rect.Between(origin + glyph.Box.Min / scale, origin + glyph.Box.Max / scale), glyph.Region, color);
                }
                pen.X += piece.Width * size;
            }
            baseline -= LineHeight * size;
        }
    }
}
