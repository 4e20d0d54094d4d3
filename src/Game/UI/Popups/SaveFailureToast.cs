namespace Game;

/// <summary>
/// Tells the player that progress can't be saved, and why: once when saves start failing, and again only after
/// one has worked in between, or after a long while. A save that fails while the toast is up adds nothing. Once a
/// save works again after the player was told, it says so, once. The toast waits for the curtain to lift, comes back
/// if the curtain falls over it, and stands clear of all that ranks above it on the screen; where that leaves it no
/// room, it shrinks to a single line.
/// </summary>
public sealed class SaveFailureToast : Component, IPlacedInRoom
{
    /// <summary>The log's record that the player was told.</summary>
    public const string Told = "The player was told that progress can't be saved.";

    /// <summary>The log's record that the player was told that saves work again.</summary>
    public const string ToldRecovered = "The player was told that progress is saved again.";

    /// <summary>Real seconds after which saves that keep failing are named again.</summary>
    const double RepeatAfter = 600;

    internal Template<Popup> _toastPrefab = null!;

    /// <summary>The toast's size, in canvas units, when it shrinks to one line.</summary>
    internal Vector2 _lineSize = new(340, 44);

    Popup? _shown;
    string _message = "";
    Vector2 _home, _fullSize, _fullTextSize;
    bool _small;
    double _shownAt;
    bool _savedSinceShown = true, _waiting, _loggedTold, _told, _recoveryWaiting;

    public RoomRank Rank => RoomRank.Toast;

    protected override void OnEnable()
    {
        DataFolder.SaveFailed += Warn;
        DataFolder.SavingRecovered += Recovered;
        ScreenRoom.Enter(this);
        // Saves made while the scene was being built had no one to tell.
        if (DataFolder.SavesFailing)
            Warn();
    }

    protected override void OnDisable()
    {
        DataFolder.SaveFailed -= Warn;
        DataFolder.SavingRecovered -= Recovered;
        ScreenRoom.Leave(this);
    }

    static bool Covered => Controllers.FadeScreen.Exists() && Controllers.FadeScreen.Covers;

    void Recovered()
    {
        (_savedSinceShown, _waiting) = (true, false);
        if (!_told)
            return;
        (_told, _recoveryWaiting) = (false, true);
        if (!Covered)
            ShowRecovered();
    }

    void Warn()
    {
        if (_waiting || _shown.Exists() && !_recoveryWaiting && _message != SaveFailure.Recovered || !_savedSinceShown && Time.Real - _shownAt < RepeatAfter)
            return;
        (_savedSinceShown, _waiting, _loggedTold, _recoveryWaiting) = (false, true, false, false);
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
                (_waiting, _recoveryWaiting) = (_message != SaveFailure.Recovered, _message == SaveFailure.Recovered);
            }
            return;
        }
        if (_waiting)
            Show();
        else if (_recoveryWaiting)
            ShowRecovered();
    }

    void Show()
    {
        _waiting = false;
        _shownAt = Time.Real;
        _told = true;
        Put(SaveFailure.Message(DataFolder.LastFailure));
        if (_loggedTold)
            return;
        _loggedTold = true;
        Log.Info(Told);
    }

    void ShowRecovered()
    {
        _recoveryWaiting = false;
        Put(SaveFailure.Recovered);
        Log.Info(ToldRecovered);
    }

    void Put(string message)
    {
        if (_shown.Exists())
            _shown.SceneObject.Destroy();
        _message = message;
        _shown = _toastPrefab.Instantiate(Transform);
        (_home, _fullSize, _fullTextSize, _small) = (_shown.RectTransform.AnchoredPosition, _shown.RectTransform.SizeDelta, _shown._text.RectTransform.SizeDelta, false);
        _shown.Show(message);
        Place();
    }

    public void Place()
    {
        if (!_shown.Exists())
            return;
        var toast = _shown.RectTransform;
        // Where the full toast stands at home: its centre moves with its anchored position, in canvas units.
        var centre = Areas.Of(toast.SceneObject).Center + _home - toast.AnchoredPosition;
        var full = Rect.Between(centre - _fullSize / 2, centre + _fullSize / 2);
        // The line keeps the toast's top edge.
        var lineCentre = centre + new Vector2(0, (_fullSize.Y - _lineSize.Y) / 2);
        var line = Rect.Between(lineCentre - _lineSize / 2, lineCentre + _lineSize / 2);
        var (spot, small) = ScreenRoom.Find(full, Rank) is { } room ? (room, false)
            : (ScreenRoom.Find(line, Rank) ?? ScreenRoom.Find(line, RoomRank.KillBar) ?? line, true);
        if (small != _small)
            Shrink(_shown, small);
        toast.AnchoredPosition = _home + spot.Center - centre;
        ScreenRoom.Claim(spot, Rank);
    }

    void Shrink(Popup toast, bool small)
    {
        _small = small;
        toast.RectTransform.SizeDelta = small ? _lineSize : _fullSize;
        toast._text.RectTransform.SizeDelta = small ? _lineSize - new Vector2(20, 8) : _fullTextSize;
        toast._text.Text = small ? SaveFailureLine.For(_message, DataFolder.LastFailure) : _message;
    }
}
