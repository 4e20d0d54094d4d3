/*
 * Paints the faces of a skin from rows of letters and checks their mirroring and the errors for
 * faulty rows. Each test changes one picture of a plain drawing.
 */
using Rumblock.Content;

namespace Rumblock.Tests;

public sealed class SkinDrawingTests
{
    static readonly SkinDrawing _plain = new(0, "Plain", Color.Black, new() { ['a'] = Color.Green }, ["a"], [], [], [], []);

    [Fact]
    public void Half_rows_are_mirrored_and_both_sides_face_the_front()
    {
        var faces = (_plain with { Front = ["w......."], Side = ["...............w"] }).PaintFaces("plain.json");

        // Each pair tells whether the first and the last pixel are white. Eight letters are
        // mirrored to sixteen, so the front is white at both ends; the full side row is white at
        // its right end on one side and its left on the other.
        Assert.Equal(
            [(true, true), (false, true), (false, false), (true, false), (false, false)],
            faces.Select(face => (face.Pixels[0] == Color.White.Packed, face.Pixels[face.Width - 1] == Color.White.Packed)));
    }

    [Theory]
    [InlineData("z.......", "'z'")]
    [InlineData("aaa", "rows")]
    public void A_faulty_picture_names_its_file(string row, string complaint)
    {
        var error = Assert.Throws<ContentException>(() => (_plain with { Top = [row] }).PaintFaces("plain.json"));

        Assert.Contains("plain.json", error.Message);
        Assert.Contains(complaint, error.Message);
    }
}
