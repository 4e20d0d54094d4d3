namespace Rumblock.Engine;

/// <summary>How much the renderer spends: 0 draws no shadows, 1 draws them, 2 also smooths edges where the hardware can.</summary>
public static class Quality
{
    public const int Highest = 2;

    static Quality() => Statics.Register(typeof(Quality), () => Level = Highest);

    public static int Level { get; set => field = Math.Clamp(value, 0, Highest); }

    public static bool HasShadows => Level > 0;
    public static bool SmoothsEdges => Level == Highest;
}
