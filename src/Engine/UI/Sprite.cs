using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Rumblock.Engine;

/// <summary>A picture that is rasterised only when it is drawn, at the pixels it then covers. It never changes, so a static field may hold it.</summary>
public sealed class Sprite
{
    readonly Action<SKCanvas>? _paint;
    Texture? _baked;

    /// <param name="paint">Draws within (0, 0) to <paramref name="size"/>, with y downwards.</param>
    public Sprite(Vector2 size, Action<SKCanvas> paint) => (Size, _paint) = (size, paint);

    /// <summary>The whole texture, one unit to a pixel.</summary>
    public Sprite(Texture texture) => (Size, Source) = (new(texture.Width, texture.Height), texture);

    public Vector2 Size { get; }

    /// <summary>The edges that keep their size when an image stretches the sprite.</summary>
    public Insets Border { get; init; }

    /// <summary>How many of its units make one world unit, on a <see cref="SpriteRenderer"/>.</summary>
    public float PixelsPerUnit { get; init; } = 100;

    /// <summary>The point that a <see cref="SpriteRenderer"/> puts at its position: (0, 0) is the lower-left corner, (1, 1) the upper-right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The sprite as a texture of its own, for the 3D scene.</summary>
    public Texture Texture => Source ?? (_baked ??= Bake(pixelsPerUnit: 2));

    internal Texture? Source { get; }

    /// <param name="source">Gives the SVG text when it is first needed.</param>
    public static Sprite FromSvg(Vector2 size, Func<string> source)
    {
        var document = new Lazy<SKSvg>(() => SKSvg.CreateFromSvg(source()));
        return new(size, canvas => canvas.DrawPicture(document.Value.Picture));
    }

    /// <summary>Draws the sprite into a rectangle of another canvas.</summary>
    public void Paint(SKCanvas canvas, SKRect area)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / Size.X, area.Height / Size.Y);
        _paint?.Invoke(canvas);
    }

    public Texture Bake(float pixelsPerUnit)
    {
        var texture = new Texture((int)(Size.X * pixelsPerUnit), (int)(Size.Y * pixelsPerUnit));
        using var bitmap = new SKBitmap(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Paint(canvas, SKRect.Create(texture.Width, texture.Height));
        bitmap.GetPixelSpan().CopyTo(MemoryMarshal.AsBytes(texture.Pixels));
        return texture;
    }
}
