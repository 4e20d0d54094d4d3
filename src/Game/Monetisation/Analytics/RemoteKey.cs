using System.Globalization;

namespace Game;

/// <summary>One remote key: the field of <see cref="RemoteConfigData"/> that it fills and the values it may take.</summary>
abstract class RemoteKey(string key)
{
    public delegate ref T Field<T>(RemoteConfigData config);

    public string Key => key;

    /// <summary>Leaves the field at its default when the value can't be read or is out of range.</summary>
    public abstract void Read(IRemoteConfig remote, RemoteConfigData config);

    /// <summary>Whether a stored record holds a value that the key may take.</summary>
    public abstract bool Holds(RemoteConfigData config);

    /// <summary>A value as a log line shows it, cut short.</summary>
    protected static string Shown(string raw) => raw.Length > RemoteConfigData.LongestText ? raw[..RemoteConfigData.LongestText] + "…" : raw;

    protected void Refuse() => Log.Error($"[RemoteConfig] The value for key '{Key}' is out of range; its default applies.");
}

/// <summary>A 32-bit whole number: the service's 64-bit value cut to its low 32 bits.</summary>
sealed class IntKey(string key, int least, int most, RemoteKey.Field<int> field) : RemoteKey(key)
{
    readonly ValidRange<int> _range = new(least, most);

    public override bool Holds(RemoteConfigData config) => _range.Contains(field(config));

    public override void Read(IRemoteConfig remote, RemoteConfigData config)
    {
        try
        {
            int value = unchecked((int)remote.GetLong(Key));
            if (_range.Contains(value))
                field(config) = value;
            else
                Refuse();
        }
        catch (Exception exception)
        {
            Log.Error($"[RemoteConfig] Failed to parse int for key '{Key}': {exception.Message}");
        }
    }
}

/// <summary>A float, sent as text in the invariant culture.</summary>
sealed class FloatKey(string key, float least, float most, RemoteKey.Field<float> field) : RemoteKey(key)
{
    readonly ValidRange<float> _range = new(least, most);

    public override bool Holds(RemoteConfigData config) => _range.Contains(field(config));

    public override void Read(IRemoteConfig remote, RemoteConfigData config)
    {
        try
        {
            string raw = remote.GetString(Key);
            if (!float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed) || !float.IsFinite(parsed))
                Log.Error($"[RemoteConfig] Cannot parse float for key '{Key}', raw value: '{Shown(raw)}'");
            else if (_range.Contains(parsed))
                field(config) = parsed;
            else
                Refuse();
        }
        catch (Exception exception)
        {
            Log.Error($"[RemoteConfig] Failed to parse float for key '{Key}': {exception.Message}");
        }
    }
}

/// <summary>A text of at most <see cref="RemoteConfigData.LongestText"/> characters.</summary>
sealed class TextKey(string key, RemoteKey.Field<string> field) : RemoteKey(key)
{
    public override bool Holds(RemoteConfigData config) => field(config) is { Length: <= RemoteConfigData.LongestText };

    public override void Read(IRemoteConfig remote, RemoteConfigData config)
    {
        try
        {
            string value = remote.GetString(Key);
            if (value.Length <= RemoteConfigData.LongestText)
                field(config) = value;
            else
                Refuse();
        }
        catch (Exception exception)
        {
            Log.Info($"<color=red>[RemoteConfig] Failed to parse string for key '{Key}': {exception.Message}");
        }
    }
}
