using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Rumblock.Engine;

/// <summary>A system typeface. Characters that it lacks come from whichever installed font has them.</summary>
public sealed class Font
{
    /// <summary>Shaping happens at this size and is scaled from there.</summary>
    const int ShapingSize = 512;

    static readonly string[] _preferred = ["Quicksand", "Arial Rounded MT Bold", "Segoe UI"];
    static readonly Lazy<Font> _default = new(() => Named(_preferred));
    static readonly Dictionary<string, Font> _byFamily = [];

    readonly Dictionary<int, Font> _fallbacks = [];
    readonly SKFont _font;
    readonly HarfBuzzSharp.Font _shaper;
    readonly HarfBuzzSharp.Buffer _buffer = new();

    Font(SKTypeface typeface)
    {
        using var file = typeface.OpenStream(out int index).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(file, index);
        (_font, _shaper) = (new(typeface, ShapingSize) { Hinting = SKFontHinting.None }, new(face));
        _shaper.SetScale(ShapingSize, ShapingSize);
    }

    public static Font Default => _default.Value;

    /// <summary>The bold style of the first family that is installed, or else of the system's own sans.</summary>
    public static Font Named(params string[] families) => Of(families
        .Select(family => (family, face: SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold)))
        .FirstOrDefault(match => match.face?.FamilyName == match.family).face ?? SKTypeface.FromFamilyName(null, SKFontStyle.Bold));

    internal Font For(int codePoint)
    {
        if (_fallbacks.TryGetValue(codePoint, out var font))
            return font;
        var face = _font.ContainsGlyph(codePoint) ? null : SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, null, codePoint);
        return _fallbacks[codePoint] = face == null ? this : Of(face);
    }

    internal bool Has(int codePoint) => _font.ContainsGlyph(codePoint);

    /// <summary>Appends the glyphs from left to right, in ems, and gives their width.</summary>
    /// <param name="asWritten">Neither joins nor reorders, for text that is already in its visual form.</param>
    internal float Shape(ReadOnlySpan<char> text, bool rightToLeft, bool asWritten, List<(ushort Id, Vector2 Pen)> glyphs)
    {
        _buffer.ClearContents();
        _buffer.AddUtf16(text);
        _buffer.Direction = rightToLeft ? HarfBuzzSharp.Direction.RightToLeft : HarfBuzzSharp.Direction.LeftToRight;
        if (asWritten)
            _buffer.Script = HarfBuzzSharp.Script.Common;
        _buffer.GuessSegmentProperties();
        _shaper.Shape(_buffer);

        var shaped = _buffer.GetGlyphInfoSpan();
        var places = _buffer.GetGlyphPositionSpan();
        float pen = 0;
        for (int i = 0; i < shaped.Length; pen += places[i++].XAdvance)
            glyphs.Add(((ushort)shaped[i].Codepoint, new Vector2(pen + places[i].XOffset, places[i].YOffset) / ShapingSize));
        return pen / ShapingSize;
    }

    internal SKPath? Outline(ushort glyph, float size)
    {
        var path = _font.GetGlyphPath(glyph);
        path?.Transform(SKMatrix.CreateScale(size / ShapingSize, size / ShapingSize));
        return path;
    }

    static Font Of(SKTypeface face) => _byFamily.TryGetValue(face.FamilyName, out var font) ? font : _byFamily[face.FamilyName] = new(face);
}
