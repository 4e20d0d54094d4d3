namespace Game;

/// <summary>A toast that sums the coins gained in the menu, and closes a while after the last gain.</summary>
public sealed class CoinsMessagePopup : AnimatedWindowBase
{
    const float ShownFor = 3;

    internal Label messageText = null!;

    float _totalCount;
    Tween? _waitToClose;

    public override void OnOpened()
    {
        base.OnOpened();
        _totalCount = 0;
    }

    public void CoinCollected(float count)
    {
        _waitToClose?.Kill();
        _waitToClose = Tween.DelayedCall(ShownFor, Close);
        _totalCount += count;
        messageText.Text = "+" + _totalCount.ToCoinsFormat(1);
    }
}
