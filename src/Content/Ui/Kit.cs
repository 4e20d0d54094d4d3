namespace Rumblock.Content;

/// <summary>The widgets that every screen is built from, in canvas units. Place them with <see cref="Placement"/>.</summary>
public static partial class Kit
{
    public const float CardWidth = 480;

    public static SceneObject Box(string name, float width = 0, float height = 0) => RectTransform.Create(name, width, height);

    /// <summary>Fills its parent.</summary>
    public static SceneObject Sheet(string name) => Box(name).Stretch();

    public static SceneObject ScreenCanvas(string name, int order) => Box(name).Having(new Canvas { SortOrder = order });

    /// <summary>The centred column that panels keep to, as wide as the reference canvas and as high as the screen.</summary>
    public static SceneObject Stage(params ReadOnlySpan<SceneObject> children)
    {
        var stage = Box("Stage", Screen.ReferenceWidth);
        (stage.RectTransform.AnchorMin, stage.RectTransform.AnchorMax) = (new(0.5f, 0), new(0.5f, 1));
        return stage.With(children);
    }

    /// <summary>Darkens what is behind it, and keeps the pointer from it.</summary>
    public static SceneObject Dim(float alpha = 0.72f) => Sheet("Dim").Having(new Image { Color = Theme.Ink with { A = alpha }, BlocksPointer = true });

    /// <summary>White with an ink outline, for anywhere. It shrinks to fit its width.</summary>
    public static SceneObject Text(string text, float size, float width, Color? color = null, TextAlign align = TextAlign.Center) => Box("Text", width, size * 1.3f).Having(new Label
    {
        Text = text,
        FontSize = size,
        Align = align,
        Color = color ?? Color.White,
        Bold = size >= 26,
        OutlineColor = Theme.Ink,
        OutlineWidth = size < 26 ? 0.12f : 0.09f,
        OutlineDrop = 0.08f,
    });

    /// <summary>Plain ink, for cards and rows.</summary>
    public static SceneObject InkText(string text, float size, float width, TextAlign align = TextAlign.Center, Color? color = null) =>
        Box("Text", width, size * 1.3f).Having(new Label { Text = text, FontSize = size, Align = align, Color = color ?? Theme.Ink });

    /// <summary>Ink text that wraps, and shrinks if it still doesn't fit.</summary>
    public static SceneObject Paragraph(string text, float size, float width, float height, TextAlign align = TextAlign.Center) =>
        Box("Text", width, height).Having(new Label { Text = text, FontSize = size, Align = align, Color = Theme.Ink, Wraps = true });

    public static SceneObject Icon(Sprite? sprite, float size, Color? tint = null) =>
        Box("Icon", size, size).Having(new Image { Sprite = sprite, PreserveAspect = true, Color = tint ?? Color.White });

    public static SceneObject Icon(string name, float size) => Icon(Icons.Named(name), size);

    /// <summary>Slowly turning rays, for behind a prize.</summary>
    public static SceneObject Rays(float size, Color color) => Icon(Shapes.Sunburst, size, color with { A = 0.6f }).Named("Rays")
        .Having(new MovingObstacle { isRotating = true, randomStartRotation = false, rotateAxis = Vector3.Forward, rotateSpeed = -18, _unscaledTime = true });

    public static SceneObject Plate(Color fill, float width, float height, float radius = 20, bool outlined = true) =>
        Box("Plate", width, height).Having(new Image { Sprite = Shapes.Rounded(fill, radius, outlined) });

    /// <summary>As wide as its children.</summary>
    public static SceneObject Row(float gap, params ReadOnlySpan<SceneObject> children) => Stack("Row", new() { Gap = gap, FitsContent = true }, children);

    /// <summary>As high as its children.</summary>
    public static SceneObject Column(float gap, params ReadOnlySpan<SceneObject> children) =>
        Stack("Column", new() { Gap = gap, FitsContent = true, Vertical = true }, children);

    /// <summary>A paper card under a title ribbon, as high as the column of its children. The ribbon's label is named "Title". Notices keep clear of it, and of its title above all.</summary>
    public static SceneObject Card(string title, params ReadOnlySpan<SceneObject> children)
    {
        var paper = Sheet("Paper").Having(new Image { Sprite = Shapes.Rounded(Theme.Paper, 30), BlocksPointer = true });
        var column = Stack("Card", new() { Gap = 16, FitsContent = true, Vertical = true, Padding = new(0, 58, 0, 26) }, children).Having(new TakesRoom { _rank = RoomRank.WindowCard });
        column.RectTransform.SizeDelta = column.RectTransform.SizeDelta with { X = CardWidth };
        column.With(paper.Having(new IgnoreLayout()), Ribbon(title).At(Anchor.Top, 0, -38).Having(new IgnoreLayout()));
        paper.Transform.SiblingIndex = 0;
        return column;
    }

    public static SceneObject Ribbon(string title, float width = 330, Color? color = null) =>
        Box("Ribbon", width, 74).Having(new Image { Sprite = Shapes.Key(color ?? Theme.Indigo) }).Having(new TakesRoom { _rank = RoomRank.Title }).With(Text(title, 36, width - 40).Named("Title").At(0, 3));

    /// <summary>A track with a fill. The fill is white, so that its image's colour can change.</summary>
    public static SceneObject Bar(float width, float height, Color color, out Image fill)
    {
        float rim = MathF.Min(3.5f, height / 5);
        fill = Box("Fill").Stretch(rim, rim, rim, rim).Add(new Image { Sprite = Shapes.Rounded(Color.White, height / 2 - rim, outlined: false), Color = color });
        return Plate(Theme.Ink, width, height, height / 2, outlined: false).Named("Bar").With(fill.SceneObject);
    }

    /// <summary>A clipped view that scrolls by drag and wheel. Its content is a column, unless another layout is given.</summary>
    public static SceneObject Scroll(float width, float height, out ScrollView view, float gap = 8, Layout? layout = null)
    {
        var content = Box("Content", width).Having(layout ?? new StackLayout { Vertical = true, Gap = gap, FitsContent = true, Padding = new(0, 4, 0, 4) }).RectTransform;
        content.AnchorMin = content.AnchorMax = content.Pivot = new(0.5f, 1);
        view = Box("Scroll", width, height).Having(new Clip()).With(content.SceneObject).Add(new ScrollView(content));
        return view.SceneObject;
    }

    /// <summary>A currency's icon and amount on glass. It counts and jumps when the amount changes.</summary>
    public static SceneObject Counter(CurrencySO currency, float width = 150, bool asTime = false) =>
        Plate(Theme.Glass, width, 44, 22, outlined: false).Named($"{currency.Type} counter")
            .With(Icon((Sprite?)null, 48).At(Anchor.Left, -3).Get(out Image icon), Text("0", 25, width - 62).At(19, 1).Get(out Label count))
            .Having(new BlobButton { _enableInput = false, _startJumpSpeed = 4 }).Having(new CanvasGroup { TakesPointer = false }).Get(out BlobButton spring)
            .Having(new TakesRoom { _rank = currency.Type is CurrencyType.Coins or CurrencyType.TotalCoins ? RoomRank.Coins : RoomRank.HudWidget })
            .Having(new CurrencyDisplay { _currency = currency, _countText = count, _icon = icon, _button = spring, _timeFormat = asTime, _updateCountDuration = asTime ? 0 : 0.5f });

    /// <summary>Makes a window of the content: it dims the screen, and its stage springs in.</summary>
    public static T Window<T>(T window, params ReadOnlySpan<SceneObject> content) where T : AnimatedWindowBase
    {
        var stage = Stage(content);
        window.animator.animateObjects.Add(new(stage.RectTransform));
        window.animator.defaultSettings.scaleForce.punchScaleForce = 0.04f;
        return Staged(typeof(T).Name, window, stage);
    }

    /// <summary>A window that dims the screen under its stage. Only the front one of such windows shows, so that cards of other heights don't peek out behind it.</summary>
    public static T Staged<T>(string name, T window, SceneObject stage) where T : WindowBase
    {
        window.needHideThenWindowIsNotTop = true;
        return Sheet(name).With(Dim(), stage).Add(window);
    }

    /// <summary>Lets the window manager open this window by its type.</summary>
    public static void AddWindow<T>(Func<T> build) where T : WindowBase =>
        Resources.Add($"{WindowManager.TemplatesFolder}/{typeof(T).Name}", new Template<T>(typeof(T).Name, build));

    static SceneObject Stack(string name, StackLayout layout, ReadOnlySpan<SceneObject> children)
    {
        var stack = Box(name).Having(layout).With(children);
        foreach (var child in children)
            stack.RectTransform.SizeDelta = Vector2.Max(stack.RectTransform.SizeDelta, child.RectTransform.Size);
        Layout.Rebuild(stack.Transform);
        return stack;
    }
}
