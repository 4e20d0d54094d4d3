using System.Globalization;

namespace Pexo;

/// <summary>A server's last answer in the preferences, with the local date on which it came.</summary>
readonly record struct DailyCache(string Key, string DateKey)
{
    public bool Exists => Preferences.HasKey(Key);
    public bool IsDated => Preferences.HasKey(DateKey);
    public string Text => Preferences.GetString(Key);

    /// <summary>Whether the request can be spared. A development build always asks.</summary>
    public bool IsFresh => !Application.Platform.IsDevelopmentBuild && Exists && Preferences.GetString(DateKey) == Today;

    static string Today => Time.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public void Store(string text)
    {
        Preferences.SetString(Key, text);
        Preferences.SetString(DateKey, Today);
        Preferences.Save();
    }
}
