/*
 * Plays a burst of icons and closes itself when the animation's total time has passed. The icons'
 * laid-out positions are recorded on creation and serve as the burst's end points, since each
 * showing starts them all from the centre.
 */
namespace Game;

/// <summary>A run's points burst from the middle of the screen and fly to the event's button.</summary>
public sealed class PointsAnimatedRewardScreen : WindowBase
{
    internal List<RectTransform> coins = [];
    internal RectTransform coinsTarget = null!;
    internal float boomDuration = 0.2f, delay = 0.4f, moveToTargetDuration = 0.2f;
    internal int activeIconsCount = 999;

    List<Vector2> _initialPositions = [];

    public float animationDuration => boomDuration + delay + moveToTargetDuration;

    public void Show(Sprite pointsIcon)
    {
        coins.ForEach(coin => coin.Require<Image>().Sprite = pointsIcon);
        connections += Tween.DelayedCall(animationDuration, Close);
    }

    public void Claim(float amount)
    {
        Controllers.Data.GetCurrency(CurrencyType.Coins)!.AddCoins(amount);
        Close();
    }

    public override float ShowAnimation()
    {
        foreach (var (index, coin) in coins.Index())
        {
            // A tween left from an earlier showing would fight the new start position.
            coin.KillTweens();
            coin.AnchoredPosition = Vector2.Zero;
            coin.SetActive(index < activeIconsCount);
            coin.MoveBy(new(_initialPositions[index], 0), boomDuration).Ease(Ease.Linear);
        }
        // With the default timings the flight starts at 0.6 s and lands at 0.8 s, just as Show's
        // delayed Close is due.
        Tween.DelayedCall(boomDuration + delay, () => coins.ForEach(coin => coin.GlideTo(coinsTarget.Position, moveToTargetDuration)));
        return animationDuration;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _initialPositions = coins.ConvertAll(coin => coin.AnchoredPosition);
    }
}
