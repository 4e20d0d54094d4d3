namespace Game;

/// <param name="RewardCountIncrease">By how much the shop's rewarded coins grow after each grant.</param>
public sealed record DifficultySettingsSO(float RewardCountIncrease, int LevelStages);

/// <summary>Holds the difficulty settings, and draws by weight.</summary>
public sealed class Difficulty : Component
{
    public required DifficultySettingsSO Settings { get; init; }

    /// <summary>An index drawn by weight; 0 when no weight is positive.</summary>
    public static int Choose(IReadOnlyList<float> weights)
    {
        float left = weights.Sum() * Rng.Value;
        for (int i = 0; i < weights.Count; left -= weights[i++])
        {
            if (weights[i] > left)
                return i;
        }
        return 0;
    }

    public static float GetRandomRange(float min, float max, Random random) => min + (max - min) * (float)random.NextDouble();

    protected override void OnCreate() => Controllers.Difficulty = this;
}
