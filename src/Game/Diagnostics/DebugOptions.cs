namespace Game;

/// <summary>Switches and numbers for testing. They aren't stored, and their defaults are the ordinary game.</summary>
public sealed partial class DebugOptions
{
    static DebugOptions() => Statics.Register(typeof(DebugOptions), () => Current = new());

    public static DebugOptions Current { get; private set; } = null!;

    public bool SkipADS { get; set; }
    public bool ShowFPS { get; set; }
    public float TargetFPS { get; set; } = 45;
    public int PlayerSizeMult { get; set; } = 1;
    public int KillBonusMult { get; set; } = 1;
    public int SecondsToGetStrick { get; set; } = 180;

    /// <summary>The chance that a lost voxel is thrown out as a chunk.</summary>
    public float VoxelsSpawnMax { get; set; } = 0.25f;

    public int SkipTimeMinutes { get; set; }
    public float GlbPointsMult { get; set; } = 1;
    public bool IgnoreBotsSessionPower { get; set; }
    public bool Immortal { get; set; }
}
