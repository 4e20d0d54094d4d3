namespace Rumblock.Content;

/// <summary>The SVG icons under assets/icons, each drawn on a 64 × 64 grid with an ink outline.</summary>
public static class Icons
{
    static readonly Dictionary<string, Sprite> _byName = [];

    public static Sprite Coin => Named("coin");
    public static Sprite Cube => Named("cube");

    /// <summary>The play mark of everything that shows an ad.</summary>
    public static Sprite Ad => Named("ad");

    public static Sprite Named(string name)
    {
        if (_byName.TryGetValue(name, out var sprite))
            return sprite;
        string svg = Assets.Text($"icons/{name}.svg");
        return _byName[name] = Sprite.FromSvg(new(64), () => svg);
    }
}
