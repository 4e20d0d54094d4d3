namespace Game;

/// <summary>Sizes and masses that keep step with the player.</summary>
static class WorldScale
{
    /// <summary>A cube of edge 0.25 weighs 1.</summary>
    public static float MassOf(float scale) => MathF.Pow(scale * 4, 3);

    /// <summary>Without a living player the pickup stays as it is.</summary>
    public static void SizePickup(Transform pickup, RigidBody? body)
    {
        if (!Controllers.Player.Exists() || Controllers.Player.CurrentRadius <= 0)
            return;
        float scale = 0.75f * MathF.Pow(Controllers.Player.CurrentRadius, 0.75f);
        pickup.LocalScale = new(scale);
        body?.Mass = MassOf(scale);
    }

    /// <summary>Pickups follow the player's size only in every third frame.</summary>
    public static bool IsResizeFrame => Time.FrameCount % 3 == 0;
}
