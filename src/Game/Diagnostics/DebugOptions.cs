using System.ComponentModel.DataAnnotations;
using Category = System.ComponentModel.CategoryAttribute;

namespace Game;

/// <summary>
/// Switches, numbers and actions for testing. They aren't stored, and their defaults are the ordinary game.
/// The debug panel lists every member that has a category.
/// </summary>
public sealed class DebugOptions
{
    static DebugOptions() => Statics.Register(typeof(DebugOptions), () => Current = new());

    public static DebugOptions Current { get; private set; } = null!;

    [Category("ADS")] public bool SkipADS { get; set; }
    [Category("FPS")] public bool ShowFPS { get; set; }
    [Category("FPS"), Range(30, 120)] public float TargetFPS { get; set; } = 45;
    [Category("Gameplay"), Range(1, 1000)] public int PlayerSizeMult { get; set; } = 1;
    [Category("Gameplay"), Range(1, 1000)] public int KillBonusMult { get; set; } = 1;
    [Category("Gameplay")] public int SecondsToGetStrick { get; set; } = 180;

    /// <summary>The chance that a lost voxel is thrown out as a chunk.</summary>
    [Category("Gameplay"), Range(0, 1)] public float VoxelsSpawnMax { get; set; } = 0.25f;

    [Category("Skip Time")] public int SkipTimeMinutes { get; set; }
    [Category("GLB Cheats")] public float GlbPointsMult { get; set; } = 1;
    [Category("GLB Cheats")] public bool IgnoreBotsSessionPower { get; set; }
    [Category("Game")] public bool Immortal { get; set; }

    static BlockBuilder? PlayerBlock => Scene.Find<Player>()?.BlockBuilder;

    [Category("ADS")] public void SwitchBanner() => Controllers.AdMediationService.Banner.SwitchBanner();

    [Category("UI")]
    public void SwitchUI()
    {
        var group = Controllers.MainCanvas.Require<CanvasGroup>();
        group.Alpha = 1 - group.Alpha;
    }

    [Category("EventPoints")] public void GetEventPoints_1() => Grant(CurrencyType.EventPoints, 1);

    [Category("EventPoints")] public void GetEventPoints_5() => Grant(CurrencyType.EventPoints, 5);

    [Category("EventPoints")] public void GetEventPoints_10() => Grant(CurrencyType.EventPoints, 10);

    [Category("Coins")] public void GetCoins_1K() => Grant(CurrencyType.TotalCoins, 1000);

    [Category("Coins")] public void GetCoins_10K() => Grant(CurrencyType.TotalCoins, 10_000);

    [Category("Shop")] public void OpenSkin() => Unlock(Controllers.SkinShop, Controllers.Data.SkinSet);

    [Category("Shop")] public void OpenTrail() => Unlock(Controllers.TrailShop, Controllers.Data.TrailSet);

    /// <summary>Only in a run: the menu's block has no death to go through, and would leave the lose panel over the menu.</summary>
    [Category("Game")]
    public void KillSelf()
    {
        if (Controllers.Level is { MenuLevel: false, IsDestroyed: false })
            PlayerBlock?.DebugKill(null);
    }

    [Category("Game")]
    public void KillBots()
    {
        var killer = PlayerBlock;
        foreach (var bot in Scene.FindAll<EnemyController>())
            bot.Require<BlockBuilder>().DebugKill(killer);
    }

    [Category("Game")] public void ScaleUp_1k() => ScaleUp(1000);

    [Category("Game")] public void ScaleUp_10k() => ScaleUp(10_000);

    [Category("Optimization")] public void OpenFPSPanel() => Scene.Find<FPSMeter>()?.Show();

    [Category("Optimization")] public void CloseFPSPanel() => Scene.Find<FPSMeter>()?.Hide();

    static void Grant(CurrencyType type, float amount, bool save = true) => Controllers.Data.GetCurrency(type)!.AddCoins(amount, save, needUpdate: true);

    static void Unlock(ShopItemsView? view, ItemsSetSO set)
    {
        // The shop makes its views known only when it is first opened.
        if (view != null)
            view.DebugUnlock();
        else if (set.GetLockedIDs() is [var id, ..])
            set.UnlockItem(id);
    }

    static void ScaleUp(int cubes)
    {
        PlayerBlock?.AddCount(cubes);
        Grant(CurrencyType.Size, cubes, save: false);
    }
}
