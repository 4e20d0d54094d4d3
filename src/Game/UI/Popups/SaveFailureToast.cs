namespace Game;

/// <summary>
/// Tells the player that progress can't be saved, as on a full disk: once when saves start failing, and again
/// only after one has worked in between, or after a long while. A save that fails while the toast is up adds nothing.
/// </summary>
public sealed class SaveFailureToast : Component
{
    public const string Message = "Progress can't be saved.\nFree some disk space.";

    /// <summary>The log's record that the player was told.</summary>
    public const string Told = "The player was told that progress can't be saved.";

    /// <summary>Real seconds after which saves that keep failing are named again.</summary>
    const double RepeatAfter = 600;

    internal Template<Popup> _toastPrefab = null!;

    Popup? _shown;
    double _shownAt;
    bool _savedSinceShown = true;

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

    void Recovered() => _savedSinceShown = true;

    void Warn()
    {
        if (_shown.Exists() || !_savedSinceShown && Time.Real - _shownAt < RepeatAfter)
            return;
        (_savedSinceShown, _shownAt) = (false, Time.Real);
        _shown = _toastPrefab.Instantiate(Transform);
        _shown.Show(Message);
        Log.Info(Told);
    }
}
