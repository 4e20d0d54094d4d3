namespace Rumblock.Engine;

/// <summary>
/// The window, measured in canvas units: the 540 × 960 reference canvas just fits inside it, whatever its
/// pixels. Pointer positions, UI rectangles and camera projections all use these units, from the bottom left.
/// </summary>
public static class Screen
{
    public const int ReferenceWidth = 540;
    public const int ReferenceHeight = 960;

    static Screen() => Statics.Register(typeof(Screen), () => Resize(ReferenceWidth, ReferenceHeight));

    public static int PixelWidth { get; private set; }
    public static int PixelHeight { get; private set; }

    /// <summary>Pixels for each canvas unit.</summary>
    public static float PixelScale { get; private set; }

    public static float Width => PixelWidth / PixelScale;
    public static float Height => PixelHeight / PixelScale;
    public static Vector2 Size => new(Width, Height);

    /// <summary>For hosts.</summary>
    public static void Resize(int pixelWidth, int pixelHeight)
    {
        (PixelWidth, PixelHeight) = (Math.Max(pixelWidth, 1), Math.Max(pixelHeight, 1));
        PixelScale = MathF.Min(PixelWidth / (float)ReferenceWidth, PixelHeight / (float)ReferenceHeight);
    }
}
