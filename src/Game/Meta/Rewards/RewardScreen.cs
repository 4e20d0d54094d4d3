namespace Game;

/// <summary>Shows a block wearing a reward's item, on a stage of its own far below the arena.</summary>
public sealed class RewardScreen : AnimatedWindowBase
{
    /// <summary>In scaled seconds.</summary>
    const float Duration = 5;

    const float StageDepth = 100;

    internal Image raw = null!;
    internal Template<SkinRewardBox> skinRewardBoxPrefab = null!;

    /// <returns>The seconds after which it closes by itself.</returns>
    public float Show(Reward reward)
    {
        var box = skinRewardBoxPrefab.Instantiate(Vector3.Down * StageDepth, Quaternion.Identity);
        box.Show(reward, raw);
        connections.Add(box.SceneObject.Destroy);
        box.CallLater(Duration, Close);
        return Duration;
    }
}
