/*
 * Assembles the version label, the code pad, the frame meter and the developer panel, and wires
 * them to each other. Build makes the DebugPanel first, because the opener is made from it, and
 * the code pad and the options list in turn need the opener's toggle to close themselves. The
 * label sits on the main canvas and the tools on a debug canvas of their own, both under one node
 * that also carries the FPS monitor. Tool makes the buttons here and in the options list.
 */
namespace Rumblock.Content;

/// <summary>The version label, and the developer's tools that hide behind it.</summary>
static class DebugScreens
{
    public static SceneObject Build(string entryCode, SceneObject minimapCamera)
    {
        var panel = ScreenCanvas("Debug", CanvasOrder.Debug).Add(new DebugPanel { _entryCode = entryCode });
        var opener = panel.SceneObject.Add(new DebugButtonInitializer(panel));
        // Made before the options template, whose Developer button calls this object's
        // ClickButton.
        var developer = DeveloperPanel();
        panel._codePad = CodePad(panel, opener.ToggleDebugPanel);
        // The list is given as a function, so its rows are made from the options that exist when
        // the template is built, not from those present here.
        panel._optionsTemplate = new("Options", () => DebugOptionList.Build(opener.ToggleDebugPanel, developer.ClickButton));
        // The options list isn't among these children: the panel holds only its template.
        panel.SceneObject.With(FrameMeter(minimapCamera), developer.SceneObject, panel._codePad);

        var version = InkText($"v{Application.Version}", 13, 90, color: Theme.Ink with { A = 0.55f }).Named("Version").Sized(90, 20).At(Anchor.Top).Having(new TakesRoom { _rank = RoomRank.HudWidget });
        version.Add<Button>().OnClick.Bind(opener.OnDebugButtonClick);

        // The chosen level isn't stored: one slow session shouldn't cost a machine its shadows for good.
        var monitor = new FPSDisplay { _quality = ["Low", "Medium", "High"], _testPeriod = 4, _adaptiveFPS = true, _saveResult = false };
        return Node("Diagnostics", ScreenCanvas("Imprint", CanvasOrder.Main).With(version), panel.SceneObject).Having(monitor);
    }

    /// <summary>A button that works even while the game's input is shut.</summary>
    public static SceneObject Tool(string text, Tone tone, float width, float height, Action? onClick = null)
    {
        // The lettering is 40% of the button's height but at most 28: a height of 52 gives 20.8,
        // and one of 70 already reaches the limit. The text gets 20 less than the button's width,
        // to stay off the edges.
        var widget = ConsentKit.UngatedButton(text, Theme.Of(tone), width, height, Text(text, MathF.Min(height * 0.4f, 28), width - 20), out var button);
        // Without an action the button is left unbound, as for the frame meter, which gets its
        // buttons as components instead.
        if (onClick != null)
            button.OnClick.Bind(onClick);
        return widget;
    }

    static SceneObject CodePad(DebugPanel panel, Action close)
    {
        // Makes one button for each character of the string, so "123" is a row of three. Each
        // handler captures its own digit and passes it to the panel as a character.
        SceneObject Digits(string digits) => Row(12, [.. digits.Select(digit => Tool($"{digit}", Tone.Navigate, 110, 70, () => panel.Type(digit)))]);
        // The pad starts hidden, and its text label goes straight into the panel's field, so the
        // panel must exist before the pad is made.
        return Sheet("Code pad").Hidden().With(Dim(), Card("Entry code",
            InkText("", 36, 300).Get(out panel._typedText),
            Digits("123"), Digits("456"), Digits("789"), Digits("0"),
            Tool("Close", Tone.Decline, ButtonWidth, 64, close).Having(new Shortcut(Key.Escape))));
    }

    static SceneObject FrameMeter(SceneObject minimapCamera)
    {
        // Whole is two halves and the gap of 8 between them, 288 in all, so the paired texts and
        // buttons line up with the full-width ones. Change the gap in the rows below together with
        // this 8.
        const float Half = 140, Whole = 2 * Half + 8;
        // Hidden from the start: the window shows the scene once before the meter's first frame could hide it.
        var root = Plate(Theme.Paper, Whole + 32, 286).Named("Frame meter").Hidden().At(Anchor.Bottom, 0, 190).With(Column(6,
            InkText("", 36, Whole).Named("Average").Get(out Label average),
            InkText("", 19, Whole, color: Theme.Indigo).Named("Status").Get(out Label status),
            InkText("", 19, Whole).Named("Last second").Get(out Label lastSecond),
            Row(8, InkText("CPU: -", 19, Half).Get(out Label cpu), InkText("GPU: -", 19, Half).Get(out Label gpu)),
            Row(8, Tool("Start", Tone.Go, Half, 54).Get(out Button start), Tool("Stop", Tone.Danger, Half, 54).Get(out Button stop)),
            Tool("Minimap", Tone.Navigate, Whole, 54).Get(out Button minimap).Get(out Label minimapText)));
        // The meter belongs to the sheet and not to the plate that starts hidden inside it; the
        // plate is handed over as its root.
        return Sheet("Metering").With(root).Having(new FPSMeter
        {
            _root = root,
            _startButton = start,
            _stopButton = stop,
            _disableMinimapButton = minimap,
            _averageFPSText = average,
            _statusText = status,
            _oneSecondFPSText = lastSecond,
            _cpuText = cpu,
            _gpuText = gpu,
            _disableText = minimapText,
            _minimapCamera = minimapCamera,
        });
    }

    static UIDeveloperButton DeveloperPanel()
    {
        // The toggle must exist before its panel, because the Hide button inside the panel is
        // bound to it. The panel is stored in the toggle and then hung under the same sheet.
        var toggle = Sheet("Developer").Add<UIDeveloperButton>();
        // One stepper serves both buttons and is also a component of the label between them, whose
        // text it receives while the row is being made.
        var stepper = new UITest();
        toggle._panel = Plate(Theme.Paper, 440, 84).Named("Developer panel").Hidden().At(Anchor.Top, 0, 90).With(Row(8,
            InkText("", 22, 110).Get(out Label level).Having(new UINameLevel { text = level }),
            Tool("-", Tone.Navigate, 54, 54, stepper.PressButtonLeft),
            InkText("", 24, 50).Named("Test value").Get(out stepper.text).Having(stepper),
            Tool("+", Tone.Navigate, 54, 54, stepper.PressButtonRight),
            Tool("Hide", Tone.Decline, 100, 54, toggle.ClickButton)));
        toggle.SceneObject.With(toggle._panel);
        return toggle;
    }
}
