namespace Game;

/// <summary>Sums up an event that has ended. Its figures are shown, not paid.</summary>
public sealed class EventCompleteScreen : WindowBase
{
    internal Label rankText = null!, totalCoinsText = null!, totalFruitsText = null!;
    internal Image fruitIcon = null!;
    internal BlobButton continueBtn = null!;

    public void Show(int rank, int coins, int fruits, Sprite pointsIcon)
    {
        rankText.Text = $"Rank #{rank}";
        totalCoinsText.Text = coins.ToCoinsFormat(2);
        totalFruitsText.Text = fruits.ToCoinsFormat(2);
        fruitIcon.Sprite = pointsIcon;
        connections += continueBtn.Subscribe(Close);
    }
}
