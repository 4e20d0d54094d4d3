namespace Game;

/// <summary>The debug switch and a colouring helper. Its log calls are silent in this build.</summary>
public static class InfoDebug
{
    static InfoDebug() => Statics.Register(typeof(InfoDebug), () => IsEnable = true);

    public enum ColorType { yellow, grey, magenta, cyan, red, black, white, blue, green }

    public static bool IsEnable { get; set; }

    public static void Log(string text, ColorType color = ColorType.grey) { }

    public static void LogBold(string text, ColorType color = ColorType.grey) { }

    public static void LogError(string text, bool bold = true) { }

    public static string Colorize(string text, string color, bool bold) => $"<color={color}>{(bold ? $"<b>{text}</b>" : text)}</color>";
}
