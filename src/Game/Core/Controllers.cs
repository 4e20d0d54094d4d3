/*
 * A static registry through which components and services find one another. Nothing is created
 * here: a component may enter itself in OnCreate, as VibrationProvider does, Initializing enters
 * others, and Events enters the level. Entries declared non-nullable are still null until that
 * happens, so code that runs early depends on the order of creation.
 */
namespace Game;

/// <summary>The scene's single components. Entries are never cleared: test one that can be destroyed with <c>Exists()</c>.</summary>
public static class Controllers
{
    static Controllers() => Statics.Register(typeof(Controllers));

    public static CameraController Camera { get; set; } = null!;
    public static MyInput MyInput { get; set; } = null!;
    public static GameController Game { get; set; } = null!;
    /// <summary>
    /// Set by Events.LevelCreatedCompletely just before its listeners run, so it still names the
    /// previous level while a new one is being built.
    /// </summary>
    public static Level Level { get; set; } = null!;
    public static Player Player { get; set; } = null!;
    public static BulletsController Bullets { get; set; } = null!;
    /// <summary>
    /// Made in Initializing.OnStart, so it is still null during the scene's OnCreate calls.
    /// </summary>
    public static EventLeaderBoardService EventLeaderBoardService { get; set; } = null!;
    public static Difficulty Difficulty { get; set; } = null!;
    public static LootFactory LootFactory { get; set; } = null!;
    public static ParticlesProvider VFXProvider { get; set; } = null!;
    public static DataManager Data { get; set; } = null!;
    public static MainCanvasManager MainCanvas { get; set; } = null!;
    public static VibrationProvider VibrationProvider { get; set; } = null!;
    public static SoundProvider SoundProvider { get; set; } = null!;
    public static AnalyticsService backend { get; set; } = null!;
    public static AnalyticSender AnalyticSender { get; set; } = null!;
    public static AdMediationService AdMediationService { get; set; } = null!;
    public static AppSetIdInitializer AppSetIdInitializer { get; set; } = null!;
    public static AttributionInitializer AttributionInitializer { get; set; } = null!;
    public static SocialInit SocialInit { get; set; } = null!;
    public static FadeScreen FadeScreen { get; set; } = null!;

    // Empty until the shop is first opened.
    public static ShopItemsView? SkinShop { get; set; }
    public static ShopItemsView? TrailShop { get; set; }
}
