namespace Rumblock.Content;

/// <summary>The canvases around the main one: the joystick beneath it, the windows and the curtain above.</summary>
static class Overlays
{
    const float RingSize = 132, KnobSize = 58, RingBottom = 34;

    /// <summary>
    /// The highest point that the knob reaches when a thumb comes down anywhere on the resting ring: the ring then
    /// centres under the thumb, and the knob travels from there as far as <see cref="Joystick"/> lets it. The widgets of a run stay above it.
    /// </summary>
    public const float SteeringTop = RingBottom + RingSize + (RingSize / 2 - KnobSize / 4) + KnobSize / 2;

    /// <summary>It is only there during a run.</summary>
    public static SceneObject Stick(out Joystick joystick)
    {
        var knob = Icon(Shapes.Disc, KnobSize, Color.White with { A = 0.9f }).Named("Knob");
        var ring = Icon(Shapes.Disc, RingSize, Color.White with { A = 0.28f }).Named("Ring")
            .With(Icon(Shapes.Ring(0.025f), RingSize, Color.White with { A = 0.85f }), knob).At(Anchor.Bottom, 0, RingBottom).Having(new TakesRoom { _rank = RoomRank.Stick });
        joystick = Sheet("Joystick").Hidden().With(ring).Having(new TouchPanel()).Add(new Joystick(ring.RectTransform, knob.RectTransform));
        return ScreenCanvas("Steering", CanvasOrder.Joystick).With(joystick.SceneObject).Having(new ShownInRun { _target = joystick.SceneObject });
    }

    public static Template<WindowManager> Windows { get; } = new(WindowManager.ManagerTemplate, () => ScreenCanvas("Windows", CanvasOrder.Windows)
        .With(Sheet("Stack").With(BoardWindows.ReadyMadeGlobal()).Out(out var stack), Sheet("Click blocker").Having(new Image { Color = Color.Clear, BlocksPointer = true }).Out(out var blocker))
        .Add(new WindowManager { root = stack.Transform, nonClickBG = blocker.Transform }));

    /// <summary>
    /// A card, not a window: the game plays on without a connection. It belongs between a run's minimap and its
    /// ranking, below the top bar, and moves from there clear of whatever ranks above it, such as the menu's name.
    /// </summary>
    public static SceneObject OfflineNotice()
    {
        const float Gap = 6, Left = PlayScreen.Margin + Hud.MinimapSize + Gap;
        const float Width = Screen.ReferenceWidth - Left - PlayScreen.Margin - Hud.RankingWidth - Gap, Height = 170, Inner = Width - 20;
        // Without the hint, where there is no room for all of it.
        const float SmallHeight = 112;
        var notice = Plate(Theme.Paper, Width, Height).Named("Offline notice").Hidden().At(Anchor.TopLeft, Left, PlayScreen.SecondRow).With(
            InkText("No connection", 24, Inner).At(Anchor.Top, 0, 12),
            Paragraph("You can keep playing.", 20, Inner, 52).At(Anchor.Top, 0, 44).Get(out Label hint),
            Button("OK", Tone.Go, out var dismiss, 104, 58).At(Anchor.Bottom, 0, 12));
        hint.Color = Theme.Indigo;
        // The card takes its button along wherever it goes, so the button claims no room of its own to keep clear of.
        dismiss.Require<TakesRoom>().Enabled = false;
        notice.Add(new StandsClear { _widgets = [notice.RectTransform], _rank = RoomRank.Card, _smallSize = new(Width, SmallHeight), _spare = [hint.SceneObject] });
        dismiss.OnClickEvent.Bind(() => notice.SetActive(false));
        notice.Add(new PopupWindow { _okButton = dismiss.SceneObject, _closePeriod = 1 });
        return ScreenCanvas("Connection", CanvasOrder.Popups)
            .With(Plate(Theme.Red, Width, Height).Hidden().At(Anchor.TopLeft, Left, PlayScreen.SecondRow).Get(out Image flash), notice)
            .Having(new AdsErrorScreen { _errorScreen = notice, _firstImage = flash, _checkPeriod = 5 });
    }

    /// <summary>Above the terms dialog, whose links are the ones that may find no browser. It sits beneath the dialog's card.</summary>
    public static SceneObject LinkNotice() => ScreenCanvas("Links", CanvasOrder.Notices).Add(new LinkFailureToast { _toastPrefab = LinkToast }).SceneObject;

    /// <summary>Above the consent screens and the terms dialog. It waits for the curtain to lift.</summary>
    public static SceneObject SaveNotice() => ScreenCanvas("Saves", CanvasOrder.Notices).Add(new SaveFailureToast { _toastPrefab = SaveToast }).SceneObject;

    static Template<Popup> LinkToast { get; } = NoticeToast("Link toast", Anchor.Bottom, 42);

    /// <summary>Where the offline notice stands: clear of the buttons that save, such as the shop's. It moves aside for a window's card.</summary>
    static Template<Popup> SaveToast { get; } = NoticeToast("Save toast", Anchor.Top, 84);

    static Template<Popup> NoticeToast(string name, Anchor edge, float margin) => new(name, () => Plate(Theme.Paper, 500, 80).Named(name).At(edge, 0, margin)
        .Having(new CanvasGroup { TakesPointer = false }).Get(out CanvasGroup group)
        .With(Paragraph("", 21, 460, 62).Get(out Label text))
        .Add(new Popup { _canvasGroup = group, _text = text, _showPeriod = 5 }));

    public static SceneObject Curtain() => ScreenCanvas("Curtain", CanvasOrder.Curtain)
        .With(Sheet("Cover").Having(new Image { Color = Theme.Indigo, BlocksPointer = true }).Having(new CanvasGroup()).Get(out CanvasGroup cover).With(
            Sheet("Splash").Out(out var splash).With(
                Row(18, [.. Theme.Cubes.Select(color => Plate(color, 34, 34, 9))]).At(0, -92),
                Icon(Catalogue.Skins[0].Icon, 190).At(0, 165).Get(out Image picture),
                MenuScreen.Logo(80)),
            Bar(300, 26, Theme.Green, out var fill).At(0, -170).Out(out var progress)))
        .Having(new FadeScreen
        {
            _fadeGroup = cover,
            _splash = splash,
            _fadeImage = picture,
            _fadeScreenPictires = [.. Catalogue.Skins.Select(skin => new FadeScreenVariant(skin.Icon!, 0))],
            _progress = progress,
            _progressFill = fill,
            _fadeOnAwake = true,
            _showProgress = true,
        });
}
