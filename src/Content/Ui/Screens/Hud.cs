namespace Rumblock.Content;

/// <summary>The widgets that report on a run.</summary>
static class Hud
{
    public const float RankingWidth = 190;

    public const float MinimapSize = 120;

    const float RankingLine = 20;

    /// <summary>Turns a pointer's arrow, which is drawn pointing up, to the right.</summary>
    const float ArrowAngle = -90;

    public static Template<TargetPointer> Pointer { get; } = new("Pointer", () => Box("Pointer")
        .With(Icon(Icons.Named("arrow"), 44, Theme.Red).Get(out Image arrow), Text("", 18, 40).Named("Count").Get(out Label count))
        .Add(new TargetPointer { _UIPointer = arrow.SceneObject.RectTransform, _pointerImage = arrow, _count = count, _screenBoundOffset = new(0.92f, 0.95f), _angleOffset = ArrowAngle }));

    static Template<Label> RankingText { get; } = new("Line", () => Text("", 16, RankingWidth - 20, align: TextAlign.Left).Sized(RankingWidth - 20, RankingLine).Require<Label>());

    static Template<BonusView> BonusIcon { get; } = new("Bonus", () => Icon(Shapes.Disc, 60, Theme.Ink).Named("Bonus").With(
            Icon(Shapes.Ring(0.1f), 55, Theme.Gold),
            Icon(Shapes.Ring(0.12f), 57, Theme.Ink).Get(out Image used),
            Icon(Shapes.Disc, 40, Theme.Paper),
            Icon((Sprite?)null, 30).Get(out Image icon))
        .Add(new BonusView { _icon = icon, _progress = Radial(used) }));

    static Template<Popup> Toast { get; } = new("Toast", () => Box("Toast").Having(new CanvasGroup { TakesPointer = false }).Get(out CanvasGroup group)
        .With(Text("", 40, 300, Theme.Red).Get(out Label text))
        .Add(new Popup { _canvasGroup = group, _text = text, _showPeriod = 0.5f }));

    static Template Flame { get; } = new("Flame", () => Icon("flame", 84).Named("Flame"));

    public static SceneObject Ranking(Ranking ranking)
    {
        (ranking._textPrefab, ranking._playerColor, ranking._botColor) = (RankingText, Theme.Gold, Color.White);
        return Plate(Theme.Ink with { A = 0.72f }, RankingWidth, 0, 16, outlined: false).Named("Ranking")
            .Having(new StackLayout { Vertical = true, FitsContent = true, Padding = new(0, 7, 0, 7) }).Having(ranking);
    }

    public static SceneObject Minimap(RenderTexture texture) => Icon(Shapes.Disc, MinimapSize, Theme.Glass).Named("Minimap").With(
        Box("Map", 116, 116).Having(new Image { Sprite = new(texture), Round = true }),
        Icon(Shapes.Ring(0.03f), 122));

    /// <summary>The blocks still in the arena, beside the faces of two of them. Its place in the row is kept while no bot is there to count.</summary>
    public static SceneObject BotsCounter(float width) => Box("Bots counter", width, 44)
        .With(Plate(Theme.Glass, width, 44, 22, outlined: false).Named("Pill").Out(out var pill)
            .With(Icon("blocks", 48).At(Anchor.Left, -3).Get(out Image icon), Text("", 25, width - 62).At(19, 1).Get(out Label count)))
        .Having(new BlobButton { _enableInput = false, _startJumpSpeed = 2 }).Having(new CanvasGroup { TakesPointer = false }).Get(out BlobButton spring)
        .Having(new EnemyCount { _countText = count, _icon = icon, _pill = pill, _normalColor = Color.White, _lastColor = Theme.Red, _blob = spring });

    public static SceneObject Bonuses() => Hanging(60).Named("Bonuses").Having(new BonusesList { _bonusPrefab = BonusIcon });

    /// <summary>A column that grows downwards from where it is placed.</summary>
    public static SceneObject Hanging(float width, params ReadOnlySpan<SceneObject> children)
    {
        var column = Column(6, children).Sized(width, 0);
        column.RectTransform.Pivot = new(0.5f, 1);
        return column;
    }

    /// <summary>
    /// It fills the screen, since the flame that it sends off flies to the player's block in the middle. The bar and
    /// its toasts rest above the steering thumb wherever it comes down on the resting ring, and make way for the
    /// stick, the player's block and the widgets of a run wherever else a drag starts. Where a large block leaves
    /// no room clear of the arrows too, they cover an arrow rather than the stick.
    /// </summary>
    public static SceneObject KillBar()
    {
        // The flame overhangs the bar by this much below, and the bar keeps that much more clear of the steering thumb.
        const float FlameOverhang = 8, Bottom = Overlays.SteeringTop + FlameOverhang + ScreenRoom.Gap;
        // Where the kill's toasts show, in canvas units: as wide as their text, and as high as a line of it.
        const float ToastWidth = 300, ToastHeight = 50;
        var bar = Bar(250, 28, Theme.Gold, out var lead).Named("Kill bar").At(Anchor.Bottom, 0, Bottom).With(
            Box("Fill").Stretch(3.5f, 3.5f, 3.5f, 3.5f).Having(new Image { Sprite = lead.Sprite, Color = Theme.Red }).Get(out Image fill),
            Text("", 20, 80).Get(out Label percent),
            Icon("flame", 52).At(Anchor.Right, -26, 4).Out(out var flame));
        var toasts = Box("Toasts", ToastWidth, ToastHeight).At(Anchor.Bottom, 0, Bottom + 74 - ToastHeight / 2);
        return Sheet("Kill progress").With(bar, toasts, Box("Block").Out(out var block))
            .Having(new StandsClear { _widgets = [bar.RectTransform, toasts.RectTransform], _atLeast = RoomRank.Arrow }).Having(new BonusProgressView
            {
                _progressPanel = bar,
                _progressIcon = flame,
                _killBonusPrefab = Flame,
                _popupPrefab = Toast,
                _fill = fill,
                _needFill = lead,
                _killBonusStart = flame.Transform,
                _killBonusEnd = block.Transform,
                _popupStart = toasts.Transform,
                _progressText = percent,
            });
    }

    /// <summary>A counter that slides in from the right for a while after each addition.</summary>
    /// <param name="counter">The counter itself, which is off the screen while it is hidden.</param>
    public static SceneObject SlidingCounter(CurrencySO currency, float room, float width, out SceneObject counter) => Box("Sliding counter", room, 44)
        .With(Sheet("Slider").With(Counter(currency, width).At(Anchor.Right).Out(out counter)).Out(out var slider))
        .Having(new CurrencyPopup { _currencyPopup = slider.Transform, _currency = currency, _hideDelay = 3, _offset = Vector3.Right * (width + 40) })
        .Having(new TakesRoom { _rank = RoomRank.Returning });

    static Image Radial(Image image)
    {
        image.Fill = ImageFill.Radial;
        return image;
    }
}
