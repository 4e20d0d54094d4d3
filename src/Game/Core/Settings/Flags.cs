namespace Game;

/// <summary>Booleans in the preferences: 1 is true, anything else false.</summary>
public static class Flags
{
    public static bool Get(string key, bool fallback = false) => Preferences.GetInt(key, fallback ? 1 : 0) == 1;

    public static void Set(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);
}
