namespace Game;

/// <summary>Tells the player that no browser could open a link, and names the address so that it can be opened by hand.</summary>
public sealed class LinkFailureToast : Component
{
    internal Template<Popup> _toastPrefab = null!;

    Popup? _shown;

    protected override void OnEnable() => Application.OpenFailed += Show;

    protected override void OnDisable() => Application.OpenFailed -= Show;

    void Show(Uri address)
    {
        // A second link replaces the toast rather than piling another on it.
        if (_shown.Exists())
            _shown.SceneObject.Destroy();
        _shown = _toastPrefab.Instantiate(Transform);
        _shown.Show($"No browser could open {(address.IsFile ? address.LocalPath : address.AbsoluteUri)}");
    }
}
