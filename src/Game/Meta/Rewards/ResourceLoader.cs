/*
 * Maps each reward picture to a fixed resource path, so even the "random" skin and trail pictures
 * are the same sprite each time. The loads share one helper that throws on a missing sprite
 * instead of returning null.
 */
namespace Game;

/// <summary>The pictures of the kinds of reward, from the resources.</summary>
public static class ResourceLoader
{
    internal const string CoinIcon = "Icons/icon_coin_big";
    internal const string RandomBoxIcon = "Icons/icon_present-box_LP";
    internal const string RandomSkinIcon = "Icons/icon_skin";
    internal const string RandomTrailIcon = "Icons/icon_trail";

    public static Sprite LoadCoinIcon() => Load(CoinIcon);

    public static Sprite LoadRandomBoxIcon() => Load(RandomBoxIcon);

    public static Sprite LoadRandomSkinIcon() => Load(RandomSkinIcon);

    public static Sprite LoadRandomTrailIcon() => Load(RandomTrailIcon);

    static Sprite Load(string path) => Resources.Load<Sprite>(path) ?? throw new InvalidOperationException($"The resources have no sprite '{path}'.");
}
