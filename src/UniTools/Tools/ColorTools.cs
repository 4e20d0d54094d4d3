namespace UniTools;

public static class ColorTools
{
    public static Color WithAlpha(this Color color, float alpha) => color with { A = alpha };
}
