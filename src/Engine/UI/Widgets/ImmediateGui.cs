/*
 * Draws an immediate-mode interface from pooled labels and buttons. The static calls reach one
 * instance, built on first use, and claim the next row or text by a running count, adding to the
 * pool when it runs out. OnLateUpdate shows what was claimed, hides the rest and resets the
 * counts, so callers must ask again in each frame. A row is known only by its place in the order
 * of calls.
 */
namespace Rumblock.Engine;

/// <param name="FontSize">In canvas units.</param>
public readonly record struct GuiStyle(TextAlign Align, int FontSize, Color Color);

/// <summary>Plain developer lines and buttons down the left edge, and free texts, above everything. Each is shown in the frames whose update asks for it.</summary>
public sealed class ImmediateGui : Component
{
    static readonly Vector2 _rowSize = new(250, 30);
    static ImmediateGui? _instance;

    readonly List<(Label Text, Button Button)> _rows = [];
    readonly List<Label> _texts = [];
    int _used, _usedTexts;
    /// <summary>
    /// The index of the clicked row, or −1. The row's handler sets it, and Button calls can see it
    /// until OnLateUpdate clears it.
    /// </summary>
    int _clicked = -1;

    static ImmediateGui() => Statics.Register(typeof(ImmediateGui));

    static ImmediateGui Instance => _instance ??= Build();

    public static void Line(ReadOnlySpan<char> text, Color color) => Instance.NextRow(text, color, isButton: false);

    /// <returns>Whether it was clicked in this frame.</returns>
    public static bool Button(string text) => Instance.NextRow(text, Color.White, isButton: true) == Instance._clicked;

    /// <summary>One line that hangs from the top of an area, whose y is measured from the top of the screen.</summary>
    public static void Text(ReadOnlySpan<char> text, Rect area, GuiStyle style)
    {
        var label = Instance.NextText();
        label.SetText(text);
        (label.Align, label.Color) = (style.Align, style.Color);
        // The setter marks the label for shaping even when the value is the same, so without this
        // test the text would be shaped again in each frame.
        if (label.FontSize != style.FontSize)
            label.FontSize = style.FontSize;
        (label.RectTransform.AnchoredPosition, label.RectTransform.SizeDelta) = (new(area.X, -area.Y), new(area.Width, style.FontSize));
    }

    protected override void OnLateUpdate()
    {
        // Claimed entries come first in the pool: with three made and two claimed, 0 and 1 are
        // shown and 2 is hidden.
        for (int i = 0; i < _texts.Count; i++)
            _texts[i].SceneObject.SetActive(i < _usedTexts);
        for (int i = 0; i < _rows.Count; i++)
            _rows[i].Button.SceneObject.SetActive(i < _used);
        (_used, _usedTexts, _clicked) = (0, 0, -1);
    }

    static ImmediateGui Build()
    {
        var column = RectTransform.Create("Immediate rows", _rowSize.X);
        column.RectTransform.AnchorMin = column.RectTransform.AnchorMax = column.RectTransform.Pivot = new(0, 0.5f);
        column.Add(new StackLayout { Vertical = true, FitsContent = true });
        Scene.Add(RectTransform.Create("Immediate GUI").Add(new Canvas { SortOrder = int.MaxValue }).SceneObject.With(column));
        // The component sits on the column, below the canvas, which is why NextText can reach the
        // canvas as its parent.
        return column.Add<ImmediateGui>();
    }

    int NextRow(ReadOnlySpan<char> text, Color color, bool isButton)
    {
        if (_used == _rows.Count)
            AddRow(_used);
        var (label, button) = _rows[_used];
        // A pooled row may have served as a line before and a button now, so everything that
        // differs is set at each call.
        label.SetText(text);
        (label.Color, button.Enabled) = (color, isButton);
        return _used++;
    }

    Label NextText()
    {
        if (_usedTexts == _texts.Count)
        {
            var text = RectTransform.Create($"Text {_usedTexts}");
            // Anchors and pivot at (0, 1) are the upper-left corner, so Text negates y: an area at
            // y 40 hangs 40 units below the top.
            text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = text.RectTransform.Pivot = Vector2.UnitY;
            _texts.Add(text.Add(new Label { OutlineColor = Color.White, OutlineWidth = 0.08f }));
            // Texts go on the canvas itself, outside the column and its StackLayout, since each
            // has its own area.
            Transform.Parent!.SceneObject.With(text);
        }
        return _texts[_usedTexts++];
    }

    void AddRow(int index)
    {
        var row = RectTransform.Create($"Row {index}", _rowSize.X, _rowSize.Y);
        row.Add(new Image { Color = Color.Black with { A = 0.6f } });
        _rows.Add((row.Add(new Label { FontSize = 18 }), row.Add<Button>()));
        // Bound once, when the row is made. The index is this call's own parameter, so each
        // handler keeps its own row's number.
        _rows[index].Button.OnClick.Bind(() => _clicked = index);
        SceneObject.With(row);
    }
}
