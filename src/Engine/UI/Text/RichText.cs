namespace Rumblock.Engine;

/// <param name="Color">Null leaves the label's own.</param>
readonly record struct TextStyle(Color? Color, bool Bold);

/// <summary>Reads &lt;color=#RRGGBB&gt;, &lt;color=green&gt; and &lt;b&gt; tags. Anything else in angle brackets is text.</summary>
static class RichText
{
    const string ColorTag = "<color=";

    static readonly Color _green = Color.Hex("#5CE89B");

    /// <summary>Fills the lists with the visible characters and the style of each.</summary>
    public static void Parse(ReadOnlySpan<char> source, List<char> text, List<TextStyle> styles)
    {
        text.Clear();
        styles.Clear();
        var style = default(TextStyle);
        while (!source.IsEmpty)
        {
            var tag = source[0] == '<' ? source[..(source.IndexOf('>') + 1)] : [];
            if (Apply(tag, style) is { } changed)
            {
                style = changed;
                source = source[tag.Length..];
                continue;
            }
            text.Add(source[0]);
            styles.Add(style);
            source = source[1..];
        }
    }

    static TextStyle? Apply(ReadOnlySpan<char> tag, TextStyle style) => tag switch
    {
        "<b>" => style with { Bold = true },
        "</b>" => style with { Bold = false },
        "<color=green>" => style with { Color = _green },
        "</color>" => style with { Color = null },
        _ when tag.StartsWith(ColorTag) && Color.TryParse(tag[ColorTag.Length..^1], out var color) => style with { Color = color },
        _ => null,
    };
}
