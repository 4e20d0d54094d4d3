namespace Game;

public enum GUISide { Left, Right }

/// <summary>Draws a line of text at a row of the screen, for this frame. Font sizes are in percent of the screen's height.</summary>
public static class GUIDisplay
{
    public static readonly Color Blue = new(0, 0, 1);

    /// <param name="rect">With y measured from the top.</param>
    public readonly record struct GUIInfo(GuiStyle guiStyle, Rect rect);

    public static GUIInfo GetGUIInfo(int row, Color color, int fontSize, GUISide side)
    {
        int height = (int)MathF.Round(Screen.Height);
        var style = new GuiStyle(side == GUISide.Left ? TextAlign.Left : TextAlign.Right, fontSize * height / 100, color);
        return new(style, new(0, row * style.FontSize, Screen.Width, 2 * height / 100));
    }

    public static void MakeLabel(ReadOnlySpan<char> text, int row, int fontSize) => MakeLabel(text, row, Blue, fontSize);

    public static void MakeLabel(ReadOnlySpan<char> text, int row, Color color, int fontSize, GUISide side = GUISide.Left)
    {
        var (style, rect) = GetGUIInfo(row, color, fontSize, side);
        ImmediateGui.Text(text, rect, style);
    }
}
