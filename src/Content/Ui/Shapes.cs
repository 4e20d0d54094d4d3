using SkiaSharp;

namespace Rumblock.Content;

/// <summary>The kit's stretchable sprites. Each is made once and shared.</summary>
public static class Shapes
{
    const float Outline = 3.5f;
    const float Lip = 7;

    static readonly Dictionary<object, Sprite> _made = [];

    /// <summary>A white disc, to be tinted. It is sharp at any size.</summary>
    public static Sprite Disc { get; } = Circle(Color.White, outlined: false);

    /// <summary>White rays that fade outwards, to be tinted.</summary>
    public static Sprite Sunburst { get; } = new(new(128), canvas =>
    {
        const float Ray = 15;
        using var fade = SKShader.CreateRadialGradient(new(64, 64), 64, [SKColors.White, SKColors.White.WithAlpha(0)], [0.35f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fade, IsAntialias = true };
        for (float angle = 0; angle < 360; angle += 2 * Ray)
            canvas.DrawArc(SKRect.Create(128, 128), angle, Ray, useCenter: true, paint);
    });

    /// <summary>A rounded rectangle.</summary>
    public static Sprite Rounded(Color fill, float radius, bool outlined = true) => Once((fill, radius, outlined), () =>
    {
        float side = 2 * radius + 4;
        return new(new(side), canvas =>
        {
            if (outlined)
                Fill(canvas, SKRect.Create(side, side), radius, Theme.Ink);
            Fill(canvas, Inset(SKRect.Create(side, side), outlined ? Outline : 0), radius - (outlined ? Outline : 0), fill);
        })
        { Border = new(radius + 1) };
    });

    /// <summary>A button's face, with a gloss on top and a lip beneath.</summary>
    public static Sprite Key(Color fill) => Once(fill, () => new(new(56, 60), canvas =>
    {
        const float Radius = 20;
        var face = Inset(SKRect.Create(56, 60), Outline);
        Fill(canvas, SKRect.Create(56, 60), Radius, Theme.Ink);
        Fill(canvas, face, Radius - Outline, Color.Lerp(fill, Theme.Ink, 0.28f));
        Fill(canvas, face with { Bottom = face.Bottom - Lip }, Radius - Outline, fill);
        Fill(canvas, new(face.Left + 7, face.Top + 4, face.Right - 7, face.Top + 20), 8, Color.White with { A = 0.27f });
    })
    { Border = new(24, 27, 24, 29) });

    /// <param name="outlined">The outline is a twelfth of its width.</param>
    public static Sprite Circle(Color fill, bool outlined = true) => Once((fill, outlined), () => new(new(48), canvas =>
    {
        if (outlined)
            Fill(canvas, SKRect.Create(48, 48), 24, Theme.Ink);
        Fill(canvas, Inset(SKRect.Create(48, 48), outlined ? 4 : 0), 24, fill);
    }));

    /// <summary>A white ring, to be tinted.</summary>
    /// <param name="thickness">As a share of its width.</param>
    public static Sprite Ring(float thickness) => Once(thickness, () => new(new(256), canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, IsStroke = true, StrokeWidth = 256 * thickness };
        canvas.DrawCircle(128, 128, 127 - 128 * thickness, paint);
    }));

    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    static Sprite Once(object key, Func<Sprite> make) => _made.TryGetValue(key, out var sprite) ? sprite : _made[key] = make();

    static SKRect Inset(SKRect rect, float by) => SKRect.Inflate(rect, -by, -by);

    static void Fill(SKCanvas canvas, SKRect rect, float radius, Color color)
    {
        using var paint = new SKPaint { Color = color.ToSkia(), IsAntialias = true };
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }
}
