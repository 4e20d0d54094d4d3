namespace Rumblock.Content;

/// <summary>The pieces that the three boards and their windows share.</summary>
static class BoardParts
{
    public const float RowWidth = 440;

    /// <summary>Gold, silver, bronze, and all the rest.</summary>
    static readonly Color[] _medalColors = [Theme.Yellow, Color.Hex("#BFC8E0"), Color.Hex("#DE8C4C"), Theme.Grey];

    /// <summary>A row's ground, with the player's highlight over it.</summary>
    public static SceneObject RowPlate(float height, out SceneObject highlight) =>
        Plate(Theme.RowFill, RowWidth, height, 16, outlined: false).With(highlight = Plate(Theme.OwnRow, RowWidth, height, 16));

    /// <summary>The discs for the first three places and for the rest, on top of each other.</summary>
    public static List<SceneObject> Medals(float size) => [.. _medalColors.Select(color => Icon(Shapes.Circle(color), size))];

    /// <summary>The time left, beside a clock.</summary>
    public static SceneObject Countdown(out Label time) => Plate(Theme.Navy, 172, 40, 20, outlined: false).Named("Countdown")
        .With(Icon("clock", 42).At(Anchor.Left, -2), Text("", 22, 118).At(17, 1).Get(out time));

    /// <summary>An icon and an amount on a pale plate.</summary>
    public static SceneObject Amount(SceneObject icon, out Label amount) =>
        Plate(Theme.RowFill, 280, 76, 24, outlined: false).Named("Amount").With(icon.At(Anchor.Left, 16), Text("", 42, 150, Theme.Gold).At(8, 2).Get(out amount));

    /// <summary>The picture that a window is about, before slowly turning rays.</summary>
    public static SceneObject Hero(Color glow, params ReadOnlySpan<SceneObject> pictures) => Box("Hero", RowWidth, 210).With(Rays(250, glow)).With(pictures);

    /// <summary>Makes a picture swell and shrink gently.</summary>
    public static SceneObject Throbbing(this SceneObject picture, float by = 0.04f, float seconds = 0.8f) =>
        picture.Having(new NotifyAnimator { handIcon = picture.Require<Image>(), minScale = 1 - by, maxScale = 1 + by, animationDuration = seconds });

    /// <summary>An icon whose picture is set when its window opens.</summary>
    public static SceneObject Picture(float size, out Image image) => Icon((Sprite?)null, size).Get(out image);
}
