namespace Rumblock.Content;

// Buttons. Each object is named after its text, which is how tests tap it.
public static partial class Kit
{
    public const float ButtonWidth = 300, ButtonHeight = 76;

    /// <summary>The lip takes the bottom of a button, so what is on it sits this much higher.</summary>
    public const float FaceLift = 3;

    public static SceneObject Button(string text, Tone tone, out BlobButton button, float width = ButtonWidth, float height = ButtonHeight) =>
        Button(button = new(), text, Theme.Of(tone), width, height, Caption(text, width, height));

    /// <summary>Any button component on a glossy face, with its content in a centred row.</summary>
    public static SceneObject Button(Component button, string name, Color color, float width, float height, params ReadOnlySpan<SceneObject> content) =>
        Box(name, width, height).Having(button).Having(new TakesRoom { _rank = RoomRank.Button }).With(Face(color), Row(8, content).At(0, FaceLift));

    public static SceneObject IconButton(string name, string icon, out BlobButton button, Tone tone = Tone.Navigate, float size = 60) =>
        Button(button = new(), name, Theme.Of(tone), size, size, Icon(icon, size * 0.56f));

    /// <summary>For a card: it sits on the top right corner, and Escape presses it.</summary>
    public static SceneObject CloseButton(out BlobButton button) =>
        IconButton("Close", "close", out button, Tone.Danger, 54).At(Anchor.TopRight, -10, -16).Having(new IgnoreLayout()).Having(new Shortcut(Key.Escape));

    /// <summary>Shows a price in coins, on green or on grey.</summary>
    public static SceneObject PriceButton(string name, out BuyButton button, float width = ButtonWidth, float height = ButtonHeight)
    {
        var widget = Box(name, width, height).With(
            Face(Theme.Green).Out(out var affordable),
            Face(Theme.RowFill).Hidden().Out(out var tooDear),
            Row(8, Icon(Icons.Coin, height * 0.5f), Text("0", height * 0.44f, height * 1.4f).Get(out Label price)).At(0, FaceLift));
        // A price that is too dear turns red, which a full outline would drown.
        (price.OutlineWidth, price.OutlineDrop) = (0.04f, 0.04f);
        widget.Add(new TakesRoom { _rank = RoomRank.Button });
        button = widget.Add(new BuyButton { _priceText = price, _enabled = affordable, _disabled = tooDear });
        return widget;
    }

    /// <summary>Paid for with an ad: amber with the play mark, or grey with a clock while none is loaded. Its text is its price label.</summary>
    /// <param name="trailing">A picture after the text, such as a coin.</param>
    public static SceneObject AdButton(string text, out RewardButton button, float width = ButtonWidth, float height = ButtonHeight, Sprite? trailing = null)
    {
        float mark = height * 0.54f, margin = height * 0.22f, left = margin + mark, right = trailing == null ? margin : left;
        var widget = AdButton(text, Text(text, height * 0.42f, width - left - right - 10).At((left - right) / 2, FaceLift),
            icon => Icon(icon, mark).At(Anchor.Left, margin, FaceLift), out button).Sized(width, height);
        return trailing == null ? widget : widget.With(Icon(trailing, mark).At(Anchor.Right, margin, FaceLift));
    }

    /// <summary>An ad button with its mark above its text.</summary>
    public static SceneObject TallAdButton(string text, out RewardButton button, float width, float height) =>
        AdButton(text, Text(text, height * 0.28f, width - 28).At(0, FaceLift - height * 0.17f), icon => Icon(icon, height * 0.4f).At(0, FaceLift + height * 0.18f), out button).Sized(width, height);

    /// <summary>A box, and the check mark that fills it while it is active.</summary>
    public static SceneObject Checkbox(float size, out SceneObject check) => Plate(Color.White, size, size, 12).Named("Checkbox")
        .With(Icon("check", size * 1.1f).Named("Check").At(size * 0.1f, size * 0.08f).Out(out check));

    /// <summary>A glossy face that fills its parent.</summary>
    public static SceneObject Face(Color color) => Sheet("Face").Having(new Image { Sprite = Shapes.Key(color) });

    /// <summary>The text for a button of that size.</summary>
    public static SceneObject Caption(string text, float width, float height = ButtonHeight) => Text(text, height * 0.42f, width - 32);

    static SceneObject AdButton(string name, SceneObject text, Func<string, SceneObject> mark, out RewardButton button) =>
        Box(name).Having(button = new() { _pulseAmplitude = 0.04f }).Having(new TakesRoom { _rank = RoomRank.Button }).With(
            Face(Theme.Amber).Named("Ready").With(mark("ad")).Out(out button._rewardReadyGO),
            Face(Theme.Grey).Named("Loading").With(mark("clock")).Out(out button._rewardLoadingGO),
            text.Get(out button._priceText));
}
