/*
 * Groups the app's settings into parts and prepares them at launch. Init decides IsFirstStart from
 * NeedToResetOnStart, on a first start records the version and resets, and then loads in either
 * case. Load, Save and Reset pass straight on to the System and Game parts, while the other parts
 * hold values set at construction.
 */
namespace Game;

/// <summary>
/// The empty bodies let a part with nothing to store implement this without any code. They can be
/// called only through an ISettings reference, not on such a class itself.
/// </summary>
public interface ISettings
{
    void Save() { }

    void Load() { }

    void Reset() { }
}

/// <summary>The app's settings, in parts. Only the system and game parts store anything.</summary>
public sealed class Settings
{
    /// <summary>Treats every launch as a first start.</summary>
    public bool NeedToResetOnStart { get; init; }

    public bool IsTestCode { get; init; } = true;
    public SystemSettings System { get; init; } = new();
    public VibrationSettings Vibrations { get; init; } = new();
    public VisualSettings Visual { get; init; } = new();
    public LogicSettings Logic { get; init; } = new();
    public GameSettings Game { get; init; } = new();
    public CameraSettings Camera { get; init; } = new();
    public bool IsFirstStart { get; private set; }

    /// <summary>
    /// Each read and write goes to the preferences, with no copy in memory. It is separate from
    /// System.Version, which Init copies here on a first start.
    /// </summary>
    public static string Version
    {
        get => Preferences.GetString(Const.VERSION);
        set => Preferences.SetString(Const.VERSION, value);
    }

    public static void ClearPrefs() => Preferences.DeleteAll();

    public void Init()
    {
        IsFirstStart = NeedToResetOnStart;
        if (IsFirstStart)
        {
            Version = System.Version;
            Reset();
        }
        Load();
    }

    public void Load()
    {
        System.Load();
        Game.Load();
    }

    public void Save()
    {
        System.Save();
        Game.Save();
    }

    /// <summary>In memory only.</summary>
    public void Reset()
    {
        System.Reset();
        Game.Reset();
    }
}

public sealed class VibrationSettings : ISettings
{
    /// <summary>The shortest time in seconds between two haptics of one type.</summary>
    public float MinDelayByType { get; init; } = 0.05f;

    public HapticPattern ButtonClick { get; init; } = HapticPattern.Selection;
    public HapticPattern ShootPlayer { get; init; } = HapticPattern.LightImpact;
}

public sealed class VisualSettings : ISettings
{
    public List<Color> Backgrounds { get; init; } = [];
}

public sealed class LogicSettings : ISettings;
