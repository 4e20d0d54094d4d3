/*
 * Checks how text is parsed, shaped, wrapped, shrunk and drawn, from markup tags to right-to-left
 * scripts. Some tests put a label on the fixture's canvas and inspect the vertices it draws;
 * others call the parser or the shaper directly. GlyphsFromTheLeft turns a text into glyph ids in
 * the order they stand on the line, so that word order and letter forms can be compared without
 * knowing the font.
 */
namespace Rumblock.Tests;

// Fonts differ between machines, so these compare texts with each other and never with a fixed width.
public sealed class TextTests : UiFixture
{
    /// <summary>
    /// A tag without a match or a value stays as text. In the last row the inner tag goes and
    /// leaves the brackets round it, while the colour tag without a colour is kept.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><color=#FF0000>b</color>", "ab")]
    [InlineData("1 < 2 <i> <color=red> <", "1 < 2 <i> <color=red> <")]
    [InlineData("<<b>><color=>", "<><color=>")]
    public void Only_known_tags_are_taken_out_of_a_text(string source, string visible)
    {
        List<char> text = [];
        RichText.Parse(source, text, []);
        Assert.Equal(visible, string.Concat(text));
    }

    [Fact]
    public void A_colour_tag_tints_its_own_letters_and_fades_with_the_group()
    {
        Add(Root, new Label { Text = "a<color=#FF0000>b</color>c" });
        Root.Add(new CanvasGroup { Alpha = 0.5f });

        // A letter is drawn as two triangles, hence the chunks of six vertices. The group's alpha
        // of 0.5 scales the colour parts too, so 255 becomes 0x80 and the red letter keeps zeros
        // for green and blue.
        Assert.Equal([0x80808080, 0x80000080, 0x80808080], Drawn().Chunk(6).Select(quad => quad[0].Color));
    }

    [Theory]
    [InlineData("Unbreakable_and_far_too_long", true)]
    [InlineData("Many short words that need more lines than there is room for", true)]
    [InlineData("Many short words on one line", false)]
    [InlineData("One\nTwo\r\nThree\n\nFive", false)]
    [InlineData("broken \uD83D pair \U0001F600", true)]
    public void A_text_shrinks_until_it_is_inside_its_rectangle(string text, bool wraps)
    {
        // Glyphs have a transparent rim, and descenders hang below the last baseline.
        const float Rim = 7;
        Add(Root, new Label { Text = text, Wraps = wraps, FontSize = 40 }, 160, 70);

        var extent = Extent(Drawn());

        // The lower bounds catch a text that shrinks away to nothing.
        Assert.InRange(extent.Width, 20, 160 + Rim);
        Assert.InRange(extent.Height, 5, 70 + 2 * Rim);
        Near.Equal(Middle, extent.Center, Rim);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_drops_them()
    {
        var wrapped = new Label { Text = "wide wide wide", Wraps = true };
        // The line break stands where the second space would wrap, and the measuring is without a
        // width limit.
        var broken = new Label { Text = "wide wide\nwide" }.Measure();

        // One unit more than two words need is too little for the third. A space kept at the break
        // would make the wrapped text wider than the broken one.
        Near.Equal(broken, wrapped.Measure(broken.X + 1));
    }

    [Theory]
    [InlineData("ab אב גד cd", "ab גד אב cd")]
    [InlineData("אב ab cd גד", "גד ab cd אב")]
    [InlineData("אב 12 גד", "גד 12 אב")]
    public void Words_are_ordered_by_their_direction(string text, string wordsFromTheLeft)
    {
        // The expected side shapes each word alone and strings them together from the left, so
        // letters inside a word must also come out in the same order as when the word stands
        // alone. The digits of 12 keep their order between two reversed words.
        Assert.Equal(wordsFromTheLeft.Split(' ').SelectMany(GlyphsFromTheLeft), GlyphsFromTheLeft(text));
    }

    [Fact]
    public void Arabic_letters_join_and_run_from_the_right()
    {
        // Alef does not join the letter after it, so both letters keep their isolated forms and
        // only their order is tested.
        Assert.Equal([.. GlyphsFromTheLeft("د"), .. GlyphsFromTheLeft("ا")], GlyphsFromTheLeft("اد"));
        // Ain has other forms at the start, middle and end of a word, so its isolated glyph must
        // not appear among three joined ones.
        Assert.DoesNotContain(GlyphsFromTheLeft("ع")[0], GlyphsFromTheLeft("ععع"));
    }

    [Fact]
    public void A_counter_that_changes_every_frame_allocates_nothing()
    {
        var label = Add(Root, new Label { OutlineWidth = 0.1f }, 300, 60);
        var drawList = new DrawList();
        void Count(int from)
        {
            // The digits are formatted on the stack, so the loop itself creates no string.
            Span<char> digits = stackalloc char[8];
            for (int number = from; number < from + 100; number++)
            {
                number.TryFormat(digits, out int length, provider: System.Globalization.CultureInfo.InvariantCulture);
                label.SetText(digits[..length]);
                drawList.Collect();
            }
        }
        // The warm-up run shows all ten digits at the same length as the measured one, so buffers
        // and glyphs are ready by then.
        Count(100);

        Assert.Equal(0, Allocations.During(() => Count(200)));
    }

    static ushort[] GlyphsFromTheLeft(string text)
    {
        var (shaped, lines) = (new ShapedText(), new TextLines());
        shaped.Shape(text, Font.Default, visualOrder: false);
        // An unlimited width keeps the text on one line.
        lines.Break(shaped.Pieces, float.PositiveInfinity);
        // Spaces are left out, as the expected side has none after splitting. Each word piece
        // points into the shared glyph list by its first index and count.
        return [.. lines.Pieces.Where(piece => piece.Kind == PieceKind.Word)
            .SelectMany(piece => shaped.Glyphs.GetRange(piece.FirstGlyph, piece.GlyphCount)).Select(glyph => glyph.Id)];
    }
}
