/*
 * Packs sprites and glyphs into one square texture and hands back their texture coordinates.
 * Region and Glyph look in a dictionary first; on a miss Rasterise calls Paint, which reserves a
 * cell on a shelf and draws it into the texture's pixels with Skia. When no cell is free, Paint
 * sets Overflowed and returns an empty region, which gets cached like a good one, so the user of
 * the atlas must call Clear and ask for its regions again. Regions from before a Clear must not be
 * kept, because their cells are given out anew.
 */
using SkiaSharp;

namespace Rumblock.Engine;

/// <summary>One texture for all sprites and glyphs, each rasterised once at the size it is drawn.</summary>
sealed class UiAtlas
{
    const int FirstSize = 1024;
    const int LargestSize = 4096;
    /// <summary>
    /// Empty pixels on each side of a cell, so two neighbouring images lie two pixels apart.
    /// </summary>
    const int Gutter = 1;

    readonly Dictionary<(Sprite, int, int), TextureRegion> _sprites = [];
    readonly Dictionary<(Font, ushort, float, float), Glyph> _glyphs = [];
    readonly List<Shelf> _shelves = [];
    AtlasTexture _texture = new(FirstSize);
    TextureRegion? _white;

    /// <summary>Something didn't fit since the last <see cref="Clear"/>, so the frame must be drawn again.</summary>
    public bool Overflowed { get; private set; }

    public void Clear(bool grow)
    {
        // At LargestSize the texture is kept and merely refilled.
        if (grow && _texture.Width < LargestSize)
            _texture = new(_texture.Width * 2);
        _sprites.Clear();
        _glyphs.Clear();
        _shelves.Clear();
        (_white, Overflowed) = (null, false);
    }

    /// <param name="size">In canvas units. A nine-slice sprite is rasterised at its own size instead.</param>
    public TextureRegion Region(Sprite? sprite, Vector2 size)
    {
        // Both corners are the middle of the white patch, so a quad of any size samples that one
        // point and never the patch's edge.
        if (sprite == null)
            return _white ??= Paint(4, 4, static canvas => canvas.Clear(SKColors.White)).Part(new(0.5f), new(0.5f));
        if (sprite.Source != null)
            return TextureRegion.Whole(sprite.Source);

        // Rounding lets nearly equal sizes share a cell: 40.3 units at a pixel scale of 1.5 are
        // 60.45, so 60 pixels. At least one pixel is kept, as a cell can't be empty.
        var pixels = Vector2.Max(Vector2.Round((sprite.Border.IsEmpty ? size : sprite.Size) * Screen.PixelScale), Vector2.One);
        var key = (sprite, (int)pixels.X, (int)pixels.Y);
        return _sprites.TryGetValue(key, out var region) ? region : _sprites[key] = Rasterise(sprite, key.Item2, key.Item3);
    }

    /// <param name="size">The font size in pixels.</param>
    /// <param name="spread">Pixels by which the outline grows on every side.</param>
    public Glyph Glyph(Font font, ushort id, float size, float spread)
    {
        var key = (font, id, size, spread);
        return _glyphs.TryGetValue(key, out var glyph) ? glyph : _glyphs[key] = Rasterise(font, id, size, spread);
    }

    TextureRegion Rasterise(Sprite sprite, int width, int height) => Paint(width, height, canvas => sprite.Paint(canvas, SKRect.Create(width, height)));

    Glyph Rasterise(Font font, ushort id, float size, float spread)
    {
        using var path = font.Outline(id, size);
        if (path == null || path.IsEmpty)
            return default;
        // Room for the spread and one pixel of smoothing, widened to whole pixels: a left bound of
        // 0.4 with a spread of 2 gives -2.6, so -3.
        var box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, spread + 1, spread + 1), outwards: true);
        var region = Paint(box.Width, box.Height, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(path, paint);
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, spread * 2, SKStrokeJoin.Round);
            // A stroke is centred on the outline, so twice the spread in width reaches one spread
            // outwards. Skia draws a stroke of width zero as a hairline, hence the test.
            if (spread > 0)
                canvas.DrawPath(path, paint);
        });
        // Skia's y runs down and the box's runs up, so a bottom of 3 below the baseline becomes a
        // lowest edge of -3.
        return new(region, new(box.Left, -box.Bottom, box.Width, box.Height));
    }

    unsafe TextureRegion Paint(int width, int height, Action<SKCanvas> paint)
    {
        int size = _texture.Width, cellWidth = width + 2 * Gutter, cellHeight = height + 2 * Gutter;
        if (Reserve(cellWidth, cellHeight) is not var (x, y))
        {
            Overflowed = true;
            return new(_texture, default, default);
        }

        fixed (uint* cell = &_texture.Pixels[y * size + x])
        {
            // Skia writes straight into the texture's array, stepping a whole texture row per
            // line. The surface must be disposed before the array is unpinned.
            using var surface = SKSurface.Create(new(cellWidth, cellHeight, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)cell, size * sizeof(uint));
            // Clear keeps the old pixels when the texture doesn't grow, so the cell may still hold
            // an earlier image.
            surface.Canvas.Clear();
            surface.Canvas.Translate(Gutter, Gutter);
            surface.Canvas.ClipRect(SKRect.Create(width, height));
            paint(surface.Canvas);
        }
        _texture.MarkRows(y, cellHeight);
        // Rows count from the top, so the bottom left corner has the larger v. A 10 by 20 image in
        // the cell at (0, 0) runs from (1, 21) to (11, 1), divided by the size.
        return new(_texture, new Vector2(x + Gutter, y + Gutter + height) / size, new Vector2(x + Gutter + width, y + Gutter) / size);
    }

    (int X, int Y)? Reserve(int width, int height)
    {
        // A shelf may be at most half as tall again as the cell, which limits the waste: a height
        // of 20 goes on shelves of 20 to 30.
        var shelf = _shelves.Find(shelf => shelf.Height >= height && shelf.Height <= height * 3 / 2 && shelf.Used + width <= _texture.Width);
        if (shelf == null)
        {
            int top = _shelves.Count == 0 ? 0 : _shelves[^1].Top + _shelves[^1].Height;
            if (top + height > _texture.Height || width > _texture.Width)
                return null;
            _shelves.Add(shelf = new(top, height));
        }
        shelf.Used += width;
        return (shelf.Used - width, shelf.Top);
    }

    sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; }
    }
}

/// <param name="Box">Pixels from the pen position, y upwards; empty for a blank.</param>
readonly record struct Glyph(TextureRegion Region, Rect Box);
