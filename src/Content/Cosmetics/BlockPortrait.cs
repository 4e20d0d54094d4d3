/*
 * Paints a block's icon from the same textures the block wears. Three faces are each squeezed into
 * a parallelogram spanned by two of the shared edge vectors, then ink lines go over the seams and
 * the outline. The faces at index 1 and 2 point away from the viewer and are not drawn.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Rumblock.Content;

/// <summary>Draws a block in its skin, seen from the front, from above and a little from the side.</summary>
static class BlockPortrait
{
    public const float Size = 64;

    static readonly SKColor _ink = SKColor.Parse("#22264B");
    static readonly SKColor _sideShade = SKColor.Parse("#C2C2DC");

    // The front's top left corner, and the three edges that start there.
    static readonly SKPoint _corner = new(4, 17), _across = new(39, 5), _down = new(0, 39), _away = new(17, -13);

    /// <param name="faces">In the order +z, +x, −z, −x, top.</param>
    public static Sprite Of(Texture[] faces) => new(new(Size), canvas =>
    {
        // With the front towards the viewer, −x lies on the right, hence index 3. The top starts
        // at its far edge and runs back down, so that its lower edge meets the front.
        DrawFace(canvas, faces[0], _corner, _across, _down, SKColors.White);
        DrawFace(canvas, faces[3], _corner + _across, _away, _down, _sideShade);
        DrawFace(canvas, faces[4], _corner + _away, _across, SKPoint.Empty - _away, SKColors.White);

        using var pen = new SKPaint { Color = _ink, IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round, StrokeWidth = 1.2f };
        var nearest = _corner + _across;
        canvas.DrawPoints(SKPointMode.Lines, [nearest, _corner, nearest, nearest + _away, nearest, nearest + _down], pen);
        pen.StrokeWidth = 2.6f;
        canvas.DrawPoints(SKPointMode.Polygon, [_corner, _corner + _away, nearest + _away, nearest + _away + _down, nearest + _down, _corner + _down, _corner], pen);
    });

    static void DrawFace(SKCanvas canvas, Texture face, SKPoint topLeft, SKPoint right, SKPoint down, SKColor light)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var image = SKImage.FromPixelCopy(new(face.Width, face.Height, SKColorType.Rgba8888, SKAlphaType.Opaque), MemoryMarshal.AsBytes(face.Pixels));
        using var shade = SKColorFilter.CreateBlendMode(light, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = shade };
        // Maps the unit square onto the face: (0,0) goes to topLeft, (1,0) to topLeft + right and
        // (0,1) to topLeft + down. The front's far corner (1,1) lands on (4 + 39 + 0, 17 + 5 + 39)
        // = (43, 61).
        canvas.Concat(new SKMatrix(right.X, down.X, topLeft.X, right.Y, down.Y, topLeft.Y, 0, 0, 1));
        canvas.DrawImage(image, SKRect.Create(1, 1), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }
}
