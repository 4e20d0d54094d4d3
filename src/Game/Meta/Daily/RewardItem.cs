namespace Game;

/// <summary>One reward inside a day's cell.</summary>
public sealed class RewardItem : Component
{
    internal Label countText = null!;
    internal Image icon = null!;

    public void Show(RandomReward reward) => (icon.Sprite, countText.Text) = (reward.Icon, FormattableString.Invariant($"X{reward.Amount}"));
}
