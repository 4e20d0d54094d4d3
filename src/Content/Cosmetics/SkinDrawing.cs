namespace Rumblock.Content;

/// <summary>
/// One file of assets/skins. A picture is up to 16 rows from the top, each of 16 palette letters, or of the 8 of
/// its left half, which is then mirrored. Through a dot shows the fill, a tile that repeats over every face.
/// </summary>
/// <param name="Id">What saves know it by.</param>
/// <param name="Palette">"a" is the main colour. "k", "w", "p" and "r" are always there: ink, white, pink and red.</param>
/// <param name="Side">The block's front is to its right.</param>
/// <param name="Top">The block's front is at its lower edge.</param>
sealed record SkinDrawing(
    int Id, string Name, Color Core, Dictionary<char, Color> Palette, string[] Fill, string[] Front, string[] Side, string[] Back, string[] Top)
{
    const int Edge = 16;

    /// <summary>Texels to a pixel: enough that filtering softens a pixel's edge without blurring it.</summary>
    const int Enlargement = 8;

    static readonly Dictionary<char, Color> _commonColors = new()
    {
        ['k'] = Color.Hex("#22264B"),
        ['w'] = Color.White,
        ['p'] = Color.Hex("#FF8FA3"),
        ['r'] = Color.Hex("#F0405A"),
    };

    /// <summary>In the order +z, +x, −z, −x, top.</summary>
    /// <param name="path">Named by an error.</param>
    public Texture[] PaintFaces(string path) =>
        [Paint(path, Front), Paint(path, Side), Paint(path, Back), Paint(path, Side, flipped: true), Paint(path, Top)];

    Texture Paint(string path, string[] picture, bool flipped = false)
    {
        if (picture.Length > Edge || picture.Any(row => row.Length is not (Edge or Edge / 2)))
            throw new ContentException(path, $"a picture has up to {Edge} rows of {Edge} or {Edge / 2} letters");
        var texture = new Texture(Edge * Enlargement, Edge * Enlargement);
        for (int y = 0; y < Edge; y++)
        {
            for (int x = 0; x < Edge; x++)
            {
                char letter = LetterAt(picture, flipped ? Edge - 1 - x : x, y);
                if (!Palette.TryGetValue(letter, out var color) && !_commonColors.TryGetValue(letter, out color))
                    throw new ContentException(path, $"palette: '{letter}' is missing");
                for (int line = y * Enlargement; line < (y + 1) * Enlargement; line++)
                    texture.Pixels.Slice(line * texture.Width + x * Enlargement, Enlargement).Fill(color.Packed);
            }
        }
        return texture;
    }

    char LetterAt(string[] picture, int x, int y)
    {
        char letter = y >= picture.Length ? '.' : picture[y][x < picture[y].Length ? x : Edge - 1 - x];
        string tile = Fill[y % Fill.Length];
        return letter == '.' ? tile[x % tile.Length] : letter;
    }
}
