namespace Game;

/// <summary>What a rewarded ad buys. Its name is the request's placement: <c>nameof(RewardType.Revive)</c>.</summary>
public enum RewardType { StartBigger, Revive, GetCoins, Multiply, GetBonuses }
