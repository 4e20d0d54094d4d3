/*
 * Draws a sprite through one of three paths. Draw first fits the rectangle to the sprite's
 * proportions if asked, then takes a region from the painter's atlas. A disc or a partial radial
 * fill becomes a fan of triangles, a sprite with a border nine quads, and the rest a single quad.
 * A horizontal fill works by narrowing the painter's clip for the time of the call.
 */
namespace Rumblock.Engine;

public enum ImageFill { Horizontal, Radial }

/// <summary>A sprite in a rectangle: stretched, or nine-sliced when it has a border. With no sprite it is a plain colour.</summary>
public sealed class Image : Graphic
{
    /// <summary>
    /// As a multiple of eight it puts a slice edge on each corner, so a full fan that isn't Round
    /// covers the whole rectangle.
    /// </summary>
    const int RadialSlices = 48;

    public Sprite? Sprite { get; set; }
    public bool PreserveAspect { get; set; }

    /// <summary>How much is shown, from the left or clockwise from the top.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    public ImageFill Fill { get; set; }

    /// <summary>Shows only the disc inside the rectangle.</summary>
    public bool Round { get; set; }

    internal override void Draw(UiPainter painter, Rect rect)
    {
        if (FillAmount <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return;
        if (PreserveAspect && Sprite != null)
        {
            // The tighter side decides: a 100 by 50 sprite in a 100 by 100 rectangle stays 100 by
            // 50, centred.
            var size = Sprite.Size * MathF.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y);
            rect = Rect.Between(rect.Center - size / 2, rect.Center + size / 2);
        }

        var region = painter.Atlas.Region(Sprite, rect.Size);
        if (Round || (Fill == ImageFill.Radial && FillAmount < 1))
        {
            DrawFan(painter, rect, region);
            return;
        }

        var outerClip = painter.Clip;
        if (FillAmount < 1)
            painter.ClipTo(rect with { Width = rect.Width * FillAmount });
        if (Sprite is { Border.IsEmpty: false })
            DrawSliced(painter, rect, region, Sprite);
        else
            painter.Quad(rect, region, Color);
        painter.Clip = outerClip;
    }

    void DrawSliced(UiPainter painter, Rect rect, TextureRegion region, Sprite sprite)
    {
        var border = sprite.Border;
        // Borders too big for the rectangle shrink together: 20 and 20 in a width of 30 give 0.75,
        // so 15 each, and Quad drops the empty middle.
        float shrink = MathF.Min(1, MathF.Min(rect.Width / border.Size.X, rect.Height / border.Size.Y));
        ReadOnlySpan<Vector2> places = [rect.Min, rect.Min + border.Low * shrink, rect.Max - border.High * shrink, rect.Max];
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, border.Low / sprite.Size, Vector2.One - border.High / sprite.Size, Vector2.One];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                painter.Quad(
                    Rect.Between(new(places[x].X, places[y].Y), new(places[x + 1].X, places[y + 1].Y)),
                    region.Part(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y)),
                    Color);
            }
        }
    }

    void DrawFan(UiPainter painter, Rect rect, TextureRegion region)
    {
        // The last slice may be partial: 0.26 gives 12.48, so slice 12 ends at 12.48 instead of
        // 13.
        float end = FillAmount * RadialSlices;
        for (int slice = 0; slice < end; slice++)
            painter.Triangle(rect, region, Color, new(0.5f), Rim(slice), Rim(MathF.Min(slice + 1, end)));
    }

    Vector2 Rim(float slice)
    {
        var (sin, cos) = MathF.SinCos(slice / RadialSlices * MathF.Tau);
        // Dividing by the larger component pushes the point out to the square's edge; at 45
        // degrees both offsets become 0.5, the corner.
        float reach = Round ? 1 : MathF.Max(MathF.Abs(sin), MathF.Abs(cos));
        return new Vector2(0.5f) + new Vector2(sin, cos) / (2 * reach);
    }
}
