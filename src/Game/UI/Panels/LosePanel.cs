namespace UI;

/// <summary>The end of a run: multiply its coins for an ad, and go back to the menu.</summary>
public sealed class LosePanel : Panel
{
    internal BlobButton _nextButton = null!;
    internal BlobButton _multiplyButton = null!;
    internal MultiplyView _multiplyView = null!;

    CoinMultiplier Multiplier => field ??= new(this, _multiplyButton, _multiplyView);

    public void Click_RestartLevel()
    {
        Multiplier.Withdraw();
        AdsManager.Instance.AdsEventDone(AdsEvent.AfterLose);
        Controllers.Game.RestartLevel(afterLose: true);
        Controllers.Game.GameResult("lose");
    }

    protected override void OnEnable()
    {
        Multiplier.Offer();
        _nextButton.OnButtonClick += Click_RestartLevel;
    }

    protected override void OnDisable()
    {
        Multiplier.Withdraw();
        _nextButton.OnButtonClick -= Click_RestartLevel;
    }
}
