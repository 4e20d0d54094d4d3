/*
 * Checks the vertices and atlas pixels that images produce. Widgets are added to a canvas and
 * drawn, and the positions are compared as offsets from the middle, where Y grows upwards.
 */
using SkiaSharp;

namespace Rumblock.Tests;

public sealed class ImageTests : UiFixture
{
    /// <summary>
    /// At width 200 the cuts lie 10 inside each edge. At width 10 two borders of 10 don't fit, so
    /// each shrinks to 5 and they meet at 0.
    /// </summary>
    [Theory]
    [InlineData(200, new float[] { -100, -90, 90, 100 })]
    [InlineData(10, new float[] { -5, 0, 5 })]
    public void A_sliced_sprite_keeps_its_border_unless_there_is_no_room(float width, float[] cuts)
    {
        Add(Root, new Image { Sprite = new(new(30), canvas => canvas.Clear(SKColors.Red)) { Border = new(10) } }, width);

        Assert.Equal(cuts, Drawn().Select(vertex => vertex.Position.X - Middle.X).Distinct().Order());
    }

    [Theory]
    [InlineData(ImageFill.Horizontal, -50, -50, 25, 100)]
    [InlineData(ImageFill.Radial, 0, 0, 50, 50)]
    public void A_quarter_fill_starts_from_the_left_or_clockwise_from_the_top(ImageFill fill, float x, float y, float width, float height)
    {
        Add(Root, new Image { Fill = fill, FillAmount = 0.25f });

        var extent = Extent(Drawn());

        Near.Equal(Middle + new Vector2(x, y), extent.Min);
        Near.Equal(new(width, height), extent.Size);
    }

    [Fact]
    public void Sprites_that_overflow_the_atlas_are_all_drawn_in_the_same_frame()
    {
        // Twelve different opaque greys, from 0x101010 to 0xC0C0C0, so that a wrong or overwritten
        // patch of the atlas shows.
        uint[] colors = [.. Enumerable.Range(1, 12).Select(i => 0xFF000000 | (uint)(i * 0x101010))];
        foreach (uint color in colors)
            Add(Root, new Image { Sprite = new(Vector2.One, canvas => canvas.Clear(color)) }, 500, 500);

        var ui = new DrawList().Collect().Ui;

        var atlas = Assert.Single(ui.Runs.ToArray()).Texture;
        // Six vertices make one image, and corners 0 and 2 lie opposite each other, so their mean
        // is its middle. Both axes are scaled by the width, which counts on a square atlas.
        var middles = ui.Vertices.ToArray().Chunk(6).Select(quad => (quad[0].Uv + quad[2].Uv) / 2 * atlas.Width);
        Assert.Equal(colors, middles.Select(texel => atlas.Pixels[(int)texel.Y * atlas.Width + (int)texel.X]));
    }

    [Fact]
    public void A_pinned_canvas_is_drawn_where_the_camera_sees_it_and_not_behind_it()
    {
        var camera = Scene.Add(new SceneObject("Camera")).Add<Camera>();
        var pinned = Scene.Add(RectTransform.Create("Pinned").Add(new Canvas { PinnedToWorld = true }).SceneObject);
        Add(pinned, new Image());

        pinned.Transform.Position = new(1, 2, 10);
        Near.Equal(camera.WorldToScreenPoint(new(1, 2, 10)).AsVector2(), Extent(Drawn()).Center);

        pinned.Transform.Position = new(0, 0, -10);
        Assert.Empty(Drawn());
    }
}
