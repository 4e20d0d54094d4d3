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
        Box(name, width, height).Having(button).With(Face(color), Row(8, content).At(0, FaceLift));

    public static SceneObject IconButton(string name, string icon, out BlobButton button, Tone tone = Tone.Navigate, float size = 60) =>
        Button(button = new(), name, Theme.Of(tone), size, size, Icon(icon, size * 0.56f));

    /// <summary>Shows a price in coins, on green or on grey.</summary>
    public static SceneObject PriceButton(string name, out BuyButton button, float width = ButtonWidth, float height = ButtonHeight)
    {
        var widget = Box(name, width, height).With(
            Face(Theme.Green).Out(out var affordable),
            Face(Theme.RowFill).Hidden().Out(out var tooDear),
            Row(8, Icon(Icons.Coin, height * 0.5f), Text("0", height * 0.4f, height * 1.3f).Get(out Label price)).At(0, FaceLift));
        button = widget.Add(new BuyButton { _priceText = price, _enabled = affordable, _disabled = tooDear });
        return widget;
    }

    /// <summary>A glossy face that fills its parent.</summary>
    public static SceneObject Face(Color color) => Sheet("Face").Having(new Image { Sprite = Shapes.Key(color) });

    /// <summary>The text for a button of that size.</summary>
    public static SceneObject Caption(string text, float width, float height = ButtonHeight) => Text(text, height * 0.42f, width - 32);
}
