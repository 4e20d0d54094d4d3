/*
 * Builds the debug panel's sheet: a dimmed backdrop and a card holding one scrolling list and two
 * buttons. Build asks DebugOption for its options grouped by category, and Category turns each
 * group into a heading, then value rows, then action buttons. A value row joins a plate to a
 * DebugOptionRow, which takes the presses and holds the checkbox or label that shows the value.
 * Nothing is kept here between calls, so each Build makes new rows.
 */
using static Rumblock.Content.DebugScreens;

namespace Rumblock.Content;

/// <summary>The debug panel's scrolling list, made from whatever options there are.</summary>
static class DebugOptionList
{
    const float Width = 440, RowHeight = 56, Gap = 8;

    /// <summary>What the four buttons of a number do, from the left.</summary>
    static readonly (string Text, int Steps)[] _steppers = [("«", -20), ("-", -1), ("+", 1), ("»", 20)];

    public static SceneObject Build(Action close, Action toggleDeveloperPanel)
    {
        var list = Scroll(Width + Gap, 640, out var view, Gap);
        foreach (var options in DebugOption.ByCategory())
            view.Content.SceneObject.With([.. Category(options)]);
        // The two delegates are joined, so one press on Developer toggles that panel first and
        // then closes this sheet.
        return Sheet("Options").With(Dim(alpha: 0.4f), Card("Debug", list, Row(12,
            Tool("Developer", Tone.Navigate, 210, 64, toggleDeveloperPanel + close),
            Tool("Close", Tone.Decline, 210, 64, close).Having(new Shortcut(Key.Escape)))).At(0, -16));
    }

    static IEnumerable<SceneObject> Category(IGrouping<string, DebugOption> options) =>
    [
        InkText(options.Key, 24, Width - 16, TextAlign.Left, Theme.Indigo),
        .. options.Where(option => option.Kind != DebugOptionKind.Action).Select(ValueRow),
        .. options.Where(option => option.Kind == DebugOptionKind.Action).Chunk(2).Select(ActionRow),
    ];

    /// <summary>
    /// The buttons share the width of a full row with gaps between them: two get (440 + 8) / 2 - 8
    /// = 216 each, and 216 + 8 + 216 = 440. When a category has an odd number of actions, the last
    /// one stands alone and takes all 440.
    /// </summary>
    static SceneObject ActionRow(DebugOption[] actions) =>
        Row(Gap, [.. actions.Select(action => Tool(action.Name, Tone.Navigate, (Width + Gap) / actions.Length - Gap, RowHeight - 4, action.Press))]);

    static SceneObject ValueRow(DebugOption option)
    {
        var plate = Plate(Theme.RowFill, Width, RowHeight, 16, outlined: false).Named(option.Name);
        var row = plate.Add(new DebugOptionRow(option));
        if (option.Kind == DebugOptionKind.Switch)
        {
            // A switch has a single press, so its whole plate is the button and the checkbox only
            // shows the state.
            plate.Add<Button>().OnClick.Bind(row.Press);
            return plate.With(Name(option, 340), Checkbox(40, out row._check).At(Anchor.Right, 10));
        }

        SceneObject[] buttons = [.. _steppers.Select(stepper => Tool(stepper.Text, Tone.Navigate, 44, 48, () => row.Step(stepper.Steps)))];
        // The row is captured by the stepper buttons above but read only when pressed, so its
        // label may be set after them. The label goes in the middle of the four, giving « - value
        // + ».
        row._value = InkText("", 20, 52).Named("Value").Require<Label>();
        return plate.With(Name(option, 180), Row(2, [.. buttons[..2], row._value.SceneObject, .. buttons[2..]]).At(Anchor.Right, 4));
    }

    static SceneObject Name(DebugOption option, float width) => InkText(option.Name, 19, width, TextAlign.Left).At(Anchor.Left, 14);
}
