/*
 * Draws a dial of multiplier bands and sets up the needle that swings over it. The bands' table
 * feeds Sectors, which mirrors them to both sides for the drawing and the labels, and the same
 * points go to MultiplyView, so what the player sees and what the needle scores change together.
 * Angles are in degrees from upright, and are converted where Skia or the layout counts
 * differently.
 */
using SkiaSharp;

namespace Rumblock.Content;

/// <summary>The dial of coin multipliers. Its bands are drawn from the table that the needle is read against.</summary>
static class NeedleGauge
{
    /// <summary>Degrees to either side.</summary>
    const float Swing = 75;

    /// <summary>
    /// The width leaves 7 units beside the outer arc, and the height leaves 23 below the hub for
    /// the needle's knob.
    /// </summary>
    const float OuterRadius = 148, InnerRadius = 100, Width = 310, Height = 176;

    /// <summary>The needle's hub, from the top left of the dial.</summary>
    static readonly SKPoint _hub = new(Width / 2, OuterRadius + 5);

    /// <summary>From the middle outwards: the angle at which each band starts.</summary>
    static readonly (MultiplyPoint Point, Color Color)[] _bands = [(new(0, 5), Theme.Red), (new(15, 3), Theme.Green), (new(45, 2), Theme.Blue)];

    static readonly Sprite _dial = new(new(Width, Height), canvas =>
    {
        foreach (var (from, to, _, color) in Sectors())
        {
            using var sector = new SKPathBuilder();
            // Skia counts angles from three o'clock, hence the 90. The red band, from -15 to 15,
            // starts at -105 and sweeps 30.
            sector.ArcTo(Around(OuterRadius), from - 90, to - from, forceMoveTo: true);
            // Runs backwards along the inner arc; without a forced move, a straight edge joins it
            // to the outer one, and Close draws the other edge.
            sector.ArcTo(Around(InnerRadius), to - 90, from - to, forceMoveTo: false);
            sector.Close();
            using var path = sector.Detach();
            DrawOutlined(canvas, path, color);
        }
    });

    static readonly Sprite _needle = new(new(40, 216), canvas =>
    {
        // The knob's centre comes out at about (20, 108), the middle of the 40 by 216 sprite, so
        // turning the image about its middle turns the needle about its knob. The lower half is
        // left empty for that.
        using var pointer = SKPath.ParseSvgPathData("M20,4 30,97A15,15 0 1 1 10,97Z");
        DrawOutlined(canvas, pointer, Color.White);
    });

    public static MultiplyView Build()
    {
        var needle = Box("Needle", _needle.Size.X, _needle.Size.Y).Having(new Image { Sprite = _needle });
        // The hub is measured down from the top and the layout up from the middle, which gives 88
        // - 153 = -65. The needle comes last, to lie over the labels.
        var hub = Box("Hub").At(0, Height / 2 - _hub.Y).With([.. Sectors().Select(sector => Label(sector.Multiplier, (sector.From + sector.To) / 2)), needle]);
        // The needle turns back at 70 degrees, 5 short of the dial's ends.
        return Box("Gauge", Width, Height).Having(new Image { Sprite = _dial }).With(hub)
            .Add(new MultiplyView { _rotateTransform = needle.Transform, _points = [.. _bands.Select(band => band.Point)], _maxPosition = Swing - 5, _speed = 2.5f });
    }

    /// <summary>Angles run clockwise from upright.</summary>
    static IEnumerable<(float From, float To, float Multiplier, Color Color)> Sectors()
    {
        foreach (var (index, (point, color)) in _bands.Index())
        {
            // A band ends where the next one starts, so the table must stay in ascending order;
            // the last band ends at the swing. The result is x5 from -15 to 15, x3 from 15 to 45
            // and x2 from 45 to 75, the last two mirrored.
            float end = index + 1 < _bands.Length ? _bands[index + 1].Point.Position : Swing;
            // The middle band is one sector across both sides, so that it gets a single label and
            // no line through it.
            yield return (index == 0 ? -end : point.Position, end, point.Multiplier, color);
            if (index > 0)
                yield return (-end, -point.Position, point.Multiplier, color);
        }
    }

    static SceneObject Label(float multiplier, float degrees)
    {
        const float Radius = (OuterRadius + InnerRadius) / 2;
        // Sine gives x and cosine gives y, as the angle starts from upright: 30 degrees puts a
        // label at about (62, 108).
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return Text(FormattableString.Invariant($"x{multiplier}"), 27, 50).At(sin * Radius, cos * Radius + 1);
    }

    static SKRect Around(float radius) => new(_hub.X - radius, _hub.Y - radius, _hub.X + radius, _hub.Y + radius);

    static void DrawOutlined(SKCanvas canvas, SKPath path, Color fill)
    {
        using var paint = new SKPaint { Color = fill.ToSkia(), IsAntialias = true, StrokeWidth = 4, StrokeJoin = SKStrokeJoin.Round };
        // The fill goes first, so that the outline, drawn with the same paint, covers its edge.
        canvas.DrawPath(path, paint);
        (paint.Color, paint.IsStroke) = (Theme.Ink.ToSkia(), true);
        canvas.DrawPath(path, paint);
    }
}
