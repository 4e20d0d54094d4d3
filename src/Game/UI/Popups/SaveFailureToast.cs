namespace Game;

/// <summary>
/// Tells the player that progress can't be saved, and why: once when saves start failing, and again only after
/// one has worked in between, or after a long while. A save that fails while the toast is up adds nothing.
/// The toast waits for the curtain to lift, comes back if the curtain falls over it, and stands clear of the cards on the screen.
/// </summary>
public sealed class SaveFailureToast : Component
{
    /// <summary>The log's record that the player was told.</summary>
    public const string Told = "The player was told that progress can't be saved.";

    /// <summary>Real seconds after which saves that keep failing are named again.</summary>
    const double RepeatAfter = 600;

    internal Template<Popup> _toastPrefab = null!;

    /// <summary>Canvas units between the toast and the cards or the screen's edge.</summary>
    internal float _clearance = 12;

    readonly List<Rect> _taken = [];
    Popup? _shown;
    Vector2 _home;
    double _shownAt;
    bool _savedSinceShown = true, _waiting, _loggedTold;

    protected override void OnEnable()
    {
        DataFolder.SaveFailed += Warn;
        DataFolder.SavingRecovered += Recovered;
        // Saves made while the scene was being built had no one to tell.
        if (DataFolder.SavesFailing)
            Warn();
    }

    protected override void OnDisable()
    {
        DataFolder.SaveFailed -= Warn;
        DataFolder.SavingRecovered -= Recovered;
    }

    static bool Covered => Controllers.FadeScreen.Exists() && Controllers.FadeScreen.Covers;

    void Recovered() => (_savedSinceShown, _waiting) = (true, false);

    void Warn()
    {
        if (_waiting || _shown.Exists() || !_savedSinceShown && Time.Real - _shownAt < RepeatAfter)
            return;
        (_savedSinceShown, _waiting, _loggedTold) = (false, true, false);
        if (!Covered)
            Show();
    }

    // Late, so that windows opened this frame have their place.
    protected override void OnLateUpdate()
    {
        if (Covered)
        {
            if (_shown.Exists())
            {
                _shown.SceneObject.Destroy();
                _waiting = true;
            }
            return;
        }
        if (_waiting)
            Show();
        if (_shown.Exists())
            KeepClear(_shown.RectTransform);
    }

    void Show()
    {
        _waiting = false;
        _shownAt = Time.Real;
        _shown = _toastPrefab.Instantiate(Transform);
        _home = _shown.RectTransform.AnchoredPosition;
        _shown.Show(SaveFailure.Message(DataFolder.LastFailure));
        KeepClear(_shown.RectTransform);
        if (_loggedTold)
            return;
        _loggedTold = true;
        Log.Info(Told);
    }

    void KeepClear(RectTransform toast)
    {
        _taken.Clear();
        foreach (var widget in KeptClear.Shown)
            _taken.Add(widget.Area);
        var now = Areas.Of(toast.SceneObject);
        var home = now with { X = now.X + _home.X - toast.AnchoredPosition.X, Y = now.Y + _home.Y - toast.AnchoredPosition.Y };
        toast.AnchoredPosition = _home + ClearSpot.Near(home, Screen.Size, _taken, _clearance).Min - home.Min;
    }
}
