/*
 * Keeps shared names in one place, so that code which writes a tag, layer or preference and code
 * which reads it can't drift apart. The strings are compile-time constants, while the layer
 * numbers are looked up from them once, when the class is initialized.
 */
namespace Game;

/// <summary>The tags, layers, animator names and preference keys that the game shares.</summary>
public static class Const
{
    public const string TAG_BLOCK = "Block", TAG_BULLET = "Bullet", TAG_LASER = "Laser", TAG_PLAYER = "Player";

    public const string LAYER_CUBES = "Cubes", LAYER_CUBES_FREE = "CubesFree", LAYER_BONUSES = "Bonuses";
    public const string LAYER_LOOT = "Loot", LAYER_WALLS = "Walls", LAYER_ENEMY = "Enemy";

    public const string ANIM_NAME_IDLE = "Idle", ANIM_NAME_SHOW = "Show", ANIM_NAME_HIDE = "Hide", ANIM_NAME_IS_RUN = "IsRun";
    public const string ANIM_NAME_LEVEL_UP = "LevelUp", ANIM_NAME_IS_LEFT_TURN = "IsLeftTurn", ANIM_NAME_IS_RIGHT_TURN = "IsRightTurn";

    /// <summary>
    /// These are keys of stored values. Changing the text of one makes values already saved under
    /// it unreachable, and the reader gets its fallback instead.
    /// </summary>
    public const string VERSION = "version", PREFS_MUSIC = "Music", PREFS_SOUNDS = "Sounds", PREFS_VIBRA = "Vibra";
    public const string PREFS_RATE_US_WAS_MADE = "RateUsWasMade", PREFS_TUTORIAL_COMPLETED = "Tutorial";
    public const string PREFS_UPGRADE_POWER = "UpgradePower", PREFS_UPGRADE_SPEED = "UpgradeSpeed", PREFS_START_BIGGER = "StartBigger";
    public const string PLAYER_LEVEL = "PlayerLevel", LEVEL_COUNT = "level_count", LEVEL_ID = "LevelID";
    public const string PLAYER_QUALITY = "PlayerQuality", PlayerFPSCount = "PlayerFPSCount";

    public const int BASE_SHOOT = 0, DIAGONAL_SHOOT = 1, SATELLITE_SHOOT = 2, LASER = 3, RICOCHET = 4;

    /// <summary>
    /// Looked up at run time, so the layer names have to be known to Layers before any of these
    /// fields is first read.
    /// </summary>
    public static readonly int LAYER_NUM_CUBES = Layers.Named(LAYER_CUBES);
    public static readonly int LAYER_NUM_CUBES_FREE = Layers.Named(LAYER_CUBES_FREE);
    public static readonly int LAYER_NUM_BONUSES = Layers.Named(LAYER_BONUSES);
    public static readonly int LAYER_NUM_LOOT = Layers.Named(LAYER_LOOT);
    public static readonly int LAYER_NUM_WALLS = Layers.Named(LAYER_WALLS);
    public static readonly int LAYER_NUM_ENEMY = Layers.Named(LAYER_ENEMY);
}
