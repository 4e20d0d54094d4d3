/*
 * Holds the tutorial flag, which is saved, and the player and shooting values, which are set only
 * at construction.
 */
namespace Game;

public sealed class GameSettings : ISettings
{
    public bool IsTutorialCompleted { get; set; }

    /// <summary>A scratch value for the test panel.</summary>
    public int Test { get; set; }

    public PlayerSettings DefaultPlayerSettings { get; init; } = new();
    public PlayerSettings[] PlayerSettingsByLevels { get; init; } = [];
    public ShootSettings ShootSettings { get; init; } = new();

    public PlayerSettings GetPlayerSettings() => DefaultPlayerSettings;

    /// <summary>
    /// A negative level, one past the end or an empty entry gets the default: with three entries,
    /// level 3 does.
    /// </summary>
    public PlayerSettings GetPlayerSettingsByLevel(int level) => PlayerSettingsByLevels.ElementAtOrDefault(level) ?? DefaultPlayerSettings;

    /// <summary>
    /// A missing key counts as completed; only a stored value other than 1 means the tutorial is
    /// still due.
    /// </summary>
    public void Load() => IsTutorialCompleted = Flags.Get(Const.PREFS_TUTORIAL_COMPLETED, true);

    public void Save() => Flags.Set(Const.PREFS_TUTORIAL_COMPLETED, IsTutorialCompleted);

    public void Reset() => IsTutorialCompleted = false;
}

public sealed record PlayerSettings(float speed = 5);

public sealed record ShootSettings(float BaseShootDamage = 0, float BaseFireRate = 0, float BaseBulletSpeed = 0)
{
    /// <summary>
    /// These aren't unit vectors. All share a Z of 5, so X sets the spread: 1.2 is about 13.5
    /// degrees, 1 about 11.3 and 0.8 about 9.1.
    /// </summary>
    public readonly Vector3 directionForward = new(0, 0, 5);
    public readonly Vector3 directionDiagonalRight = new(1.2f, 0, 5), directionDiagonalLeft = new(-1.2f, 0, 5);
    public readonly Vector3 directionDiagonalRightDouble = new(1, 0, 5), directionDiagonalLeftDouble = new(-1, 0, 5);
    public readonly Vector3 directionDiagonalRightThree = new(0.8f, 0, 5), directionDiagonalLeftThree = new(-0.8f, 0, 5);
}
