namespace Rumblock.Engine;

/// <summary>The game's preferences. A change reaches the disk within a second and at exit, or at once with <see cref="Save"/>.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    const float SaveDelay = 0.5f;
    const float RetryDelay = 30;

    static PreferenceFile _file = null!;
    static float _unsavedFor;

    static Preferences() => Statics.Register(typeof(Preferences));

    public static bool HasKey(string key) => _file.HasKey(key);

    public static int GetInt(string key, int fallback = 0) => _file.GetInt(key, fallback);

    /// <summary>A stored value out of range counts as damage: the file is set aside and the fallback given.</summary>
    public static int GetInt(string key, int fallback, ValidRange<int> range) => _file.GetInt(key, fallback, range);

    public static float GetFloat(string key, float fallback = 0) => _file.GetFloat(key, fallback);

    public static string GetString(string key, string fallback = "") => _file.GetString(key, fallback);

    public static void SetInt(string key, int value) => _file.SetInt(key, value);

    public static void SetFloat(string key, float value) => _file.SetFloat(key, value);

    public static void SetString(string key, string value) => _file.SetString(key, value);

    public static void DeleteKey(string key) => _file.DeleteKey(key);

    public static void DeleteAll() => _file.DeleteAll();

    public static void Save()
    {
        _file.Save();
        // A full disk isn't tried again twice a second.
        _unsavedFor = _file.HasUnsavedChanges ? -RetryDelay : 0;
    }

    internal static void Load() => _file = new(FileName);

    internal static void SaveIfDue()
    {
        if (_file.HasUnsavedChanges && (_unsavedFor += Time.RealDelta) >= SaveDelay)
            Save();
    }
}
