using SkiaSharp;

namespace Rumblock.Content;

/// <summary>One stream of a trail's particles.</summary>
/// <param name="Place">Where it starts, in block widths from the middle of the block's foot.</param>
sealed record TrailStream(Vector3 Place, ParticleStyle Style);

/// <summary>A trail, from which both its effect and its icon are made.</summary>
/// <param name="Id">What saves know it by.</param>
sealed record TrailDesign(int Id, string Name, params TrailStream[] Streams)
{
    const float IconSize = 64;

    // The icon shows this many block widths of trail, at this many of its units to a width.
    const float IconLength = 1.7f;
    const float IconScale = 48;
    const float LargestInIcon = 27;

    /// <summary>The first stream is the root, since starting or stopping an emitter reaches those below it.</summary>
    public SceneObject Build()
    {
        var root = Emitter(Streams[0], default);
        return root.With([.. Streams.Skip(1).Select(stream => Emitter(stream, Streams[0].Place))]);
    }

    /// <summary>Each stream's particles along a swoosh, the youngest at the top right.</summary>
    public Sprite Icon() => new(new(IconSize), canvas =>
    {
        foreach (var (place, style) in Streams.Reverse())
        {
            int count = Math.Max((int)(style.RatePerDistance * IconLength), 4);
            for (int i = count - 1; i >= 0; i--)
            {
                float age = i / (float)count, size = MathF.Min(style.Size.Max * IconScale, LargestInIcon) * float.Lerp(1, 0.45f, age);
                float aside = place.X * 0.8f + style.Radius.Max * MathF.Sin(i * 2.4f + place.Y * 9) * MathF.Min(age * 4, 1);
                var (sin, cos) = MathF.SinCos(float.Lerp(0.12f, 1.5f, age));
                float radius = 36 + aside * IconScale * 0.7f;
                DrawParticle(canvas, style, i, new(53 - sin * radius, 54 - cos * radius), size);
            }
        }
    });

    static SceneObject Emitter(TrailStream stream, Vector3 origin)
    {
        var emitter = new SceneObject("Stream");
        emitter.Transform.LocalPosition = stream.Place - origin;
        return emitter.Add(new ParticleEmitter(stream.Style)).SceneObject;
    }

    static void DrawParticle(SKCanvas canvas, ParticleStyle style, int index, SKPoint center, float size)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var tint = SKColorFilter.CreateBlendMode(SKColor.Parse(style.Colors[index % style.Colors.Length].ToHex()), SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = tint };
        canvas.Translate(center);
        canvas.RotateRadians(MathF.Min(style.Spin, 1) * MathF.Sin(index * 1.7f));
        canvas.SaveLayer(paint);
        (style.Sprite ?? TrailShapes.Square).Paint(canvas, SKRect.Create(-size / 2, -size / 2, size, size));
    }
}
