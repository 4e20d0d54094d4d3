namespace Game;

/// <summary>The reward screen's stage: out of an effect comes a block in the new item, and drives off to show its trail.</summary>
public sealed class SkinRewardBox : Component
{
    const float BlockCount = 100;
    const float Acceleration = 5;
    const float SpeedKept = 0.8f;

    // In scaled seconds.
    const float HiddenFor = 1;
    const float AtRestFor = 1;
    const float PushedFor = 3;

    internal BlockBuilder blockBuilder = null!;
    internal RenderTexture renderTexture = null!;
    internal Template boxEffect = null!;

    public void Show(Reward reward, Image raw)
    {
        raw.Sprite = new(renderTexture);
        var (skins, trails) = (Controllers.Data.SkinSet, Controllers.Data.TrailSet);
        var skin = reward.GetItem as SkinSO ?? (SkinSO)skins.GetItem(skins.SelectedItem)!;
        var trail = reward.GetItem as TrailSO ?? (TrailSO)trails.GetItem(trails.SelectedItem)!;
        blockBuilder.InitCount(BlockCount, skin, trail, animateSpawn: false);
        ShowBlock(false);
        boxEffect.Instantiate(Transform);
        StartRoutine(Perform());
    }

    // A block joins the level whenever it is enabled, but this one is no rival.
    void ShowBlock(bool shown)
    {
        blockBuilder.SetActive(shown);
        Controllers.Level?.CubesOnLevel.Remove(blockBuilder);
    }

    IEnumerator<Wait> Perform()
    {
        yield return Wait.Seconds(HiddenFor);
        ShowBlock(true);
        yield return Wait.Seconds(AtRestFor);

        if (!blockBuilder.TryGetComponent(out RigidBody? body))
        {
            Log.Warning("BlockBuilder does not have a Rigidbody component!");
            yield break;
        }
        body.IsKinematic = false;
        for (float pushed = 0; pushed < PushedFor; pushed += Time.FixedDelta)
        {
            body.Velocity += blockBuilder.Transform.Forward * (Acceleration * Time.FixedDelta);
            yield return Wait.FixedStep;
        }
        body.Velocity *= SpeedKept;
    }
}
