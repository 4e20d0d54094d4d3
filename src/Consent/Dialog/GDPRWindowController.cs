namespace Pexo;

/// <summary>The terms and privacy dialog. It closes by acceptance, and its owner destroys it.</summary>
public sealed class GDPRWindowController : Component
{
    const int HiddenFrames = 4;

    internal Label _headerText = null!, _gdprText = null!, _termsText = null!, _privacyText = null!, _acceptText = null!;
    internal Button _acceptButton = null!, _termsButton = null!, _privacyButton = null!;
    internal Font defaultFont = null!, thaiFont = null!;
    internal DevanagariFont hindiFontChankaya = null!;
    internal HeaderBlockController headerBlockController = null!;
    internal HindiBlockController hindiBlockController = null!;
    internal CanvasGroup canvasGroup = null!;

    /// <summary>A footnote, which a development build hides.</summary>
    internal Label isoIosText = null!;

    /// <summary>Thai letters are small for their size, so Thai has sizes of its own.</summary>
    internal float _thaiLabelSize, _thaiTextSize;

    /// <summary>Finer outlines for the scripts whose strokes the usual ones would clog. Widths are in canvas units.</summary>
    internal (Color Color, float Width) _fineLinkOutline, _fineAcceptOutline;

    Label[] ShortLabels => [_headerText, _termsText, _privacyText, _acceptText];

    public static string ToOneLine(string text) => string.Join(' ', text.Split('\n', StringSplitOptions.TrimEntries));

    /// <summary>Fills the dialog unseen and shows it a few frames later.</summary>
    public void Initialize(Action onAccept, ConsentDialogContent content)
    {
        canvasGroup.Alpha = 0;
        StopAllRoutines();
        StartRoutine(Prepare(onAccept, content));
    }

    public void AddOnClickListener(Action onAccept) => _acceptButton.OnClick.AddListener(onAccept);

    /// <summary>Lets Escape press the accept button, which closes a dialog that only informs.</summary>
    public void LetEscapeClose() => _acceptButton.SceneObject.Add(new Shortcut(Key.Escape));

    IEnumerator<Wait> Prepare(Action onAccept, ConsentDialogContent content)
    {
        headerBlockController.Setup(content.CompanyLogo, content.SecondLogo);
        SetTexts(content);
        SetFonts(content);
        if (content.IsHindi || content.IsThai || content.IsArabic)
        {
            SetOutline(_termsText, _fineLinkOutline);
            SetOutline(_privacyText, _fineLinkOutline);
            SetOutline(_acceptText, _fineAcceptOutline);
        }

        AddOnClickListener(onAccept);
        _privacyButton.OnClick.AddListener(() => Application.OpenUrl(content.PrivacyLink));
        _termsButton.OnClick.AddListener(() => Application.OpenUrl(content.TermsLink));
        if (Application.Platform.IsDevelopmentBuild)
            isoIosText.SceneObject.SetActive(false);

        for (int frame = 0; frame < HiddenFrames; frame++)
            yield return Wait.NextFrame;
        canvasGroup.Alpha = 1;
    }

    void SetTexts(ConsentDialogContent content)
    {
        (_headerText.Text, _gdprText.Text, _acceptText.Text) = (content.Header, content.Text, content.Accept);
        (_termsText.Text, _privacyText.Text) = (ToOneLine(content.Terms), ToOneLine(content.Privacy));
        _gdprText.Wraps = !content.Overflows;
        foreach (var label in ShortLabels.Append(_gdprText))
            label.IsInVisualOrder = content.Overflows;
    }

    void SetFonts(ConsentDialogContent content)
    {
        if (content.IsHindi)
        {
            Array.ForEach(ShortLabels, hindiFontChankaya.ApplyTo);
            hindiBlockController.SceneObject.SetActive(true);
            hindiBlockController.SetCompanyName(content.CompanyName);
            _gdprText.SceneObject.SetActive(false);
            return;
        }

        foreach (var label in ShortLabels.Append(_gdprText))
        {
            label.Font = content.IsThai ? thaiFont : defaultFont;
            if (content.IsThai)
                label.FontSize = label == _gdprText ? _thaiTextSize : _thaiLabelSize;
        }
    }

    static void SetOutline(Label label, (Color Color, float Width) outline) =>
        (label.OutlineColor, label.OutlineWidth, label.OutlineDrop) = (outline.Color, outline.Width / label.FontSize, outline.Width / label.FontSize);
}
