/*
 * Polls the connection when enabled and again after each _checkPeriod. CheckNetwork compares the
 * result with the previous state, and a change from reachable to unreachable starts a flash that
 * ends with the error screen.
 */
namespace Game;

public enum NetworkState { Reachable, NotReachable }

/// <summary>Watches the connection, and puts up an error screen each time it is lost.</summary>
public sealed class AdsErrorScreen : Component
{
    const float FlashSeconds = 0.5f;

    internal SceneObject _errorScreen = null!;
    internal Image _firstImage = null!;

    /// <summary>Unscaled seconds.</summary>
    internal float _checkPeriod;

    float _checkTime;
    bool _internetError;
    /// <summary>
    /// Starts as Reachable, the enum's zero value, so being offline at the first check already
    /// counts as a loss.
    /// </summary>
    NetworkState _networkState;

    public void CheckNetwork()
    {
        // Set before Show, which reads it.
        _internetError = !Outside.Web.IsReachable;
        if (_internetError && _networkState == NetworkState.Reachable)
            Show();
        _networkState = _internetError ? NetworkState.NotReachable : NetworkState.Reachable;
        _checkTime = Time.Unscaled;
    }

    public void Show()
    {
        StopAllRoutines();
        if (_internetError)
            StartRoutine(FlashAndShow());
    }

    protected override void OnEnable() => CheckNetwork();

    protected override void OnUpdate()
    {
        if (Time.Unscaled > _checkTime + _checkPeriod)
            CheckNetwork();
    }

    IEnumerator<Wait> FlashAndShow()
    {
        yield return Wait.For(MainCanvasManager.FadeIn(_firstImage, FlashSeconds, 1));
        yield return Wait.For(MainCanvasManager.FadeOut(_firstImage, FlashSeconds, 1));
        // Read again here because the flash takes about a second: if a check found the connection
        // restored meanwhile, the screen is not put up.
        _errorScreen.SetActive(_internetError);
    }
}
