/*
 * Enabling the window offers the coin multiplier and reports a lost game; the next button
 * withdraws that offer, signals the after-lose ad event, restarts the level and closes the window.
 */
namespace Game;

/// <summary>The lose panel's work in the form of a window. No flow opens it.</summary>
public sealed class GameCompleteScreen : AnimatedWindowBase
{
    internal BlobButton _nextButton = null!;
    internal BlobButton _multiplyButton = null!;
    internal MultiplyView _multiplyView = null!;

    /// <summary>
    /// Built on first use, when the button and view have been assigned, then kept so that Offer and
    /// Withdraw act on one instance.
    /// </summary>
    CoinMultiplier Multiplier => field ??= new(this, _multiplyButton, _multiplyView);

    protected override void OnEnable()
    {
        Multiplier.Offer();
        _nextButton.OnButtonClick += Next;
        Controllers.Game.GameResult("lose");
    }

    protected override void OnDisable()
    {
        Multiplier.Withdraw();
        _nextButton.OnButtonClick -= Next;
    }

    void Next()
    {
        Multiplier.Withdraw();
        AdsManager.Instance.AdsEventDone(AdsEvent.AfterLose);
        Controllers.Game.RestartLevel(afterLose: true);
        Close();
    }
}
