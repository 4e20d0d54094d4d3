using System.Text.Json;
using System.Text.Json.Serialization;

namespace Rumblock.Engine;

/// <summary>A key-value store in one JSON file of the data folder. A key holds an integer, a float or a text.</summary>
public sealed class PreferenceFile
{
    static readonly JsonSerializerOptions _json = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    readonly string _name;
    readonly Dictionary<string, Entry> _entries = [];

    /// <summary>Loads the file; a damaged one is set aside and the store starts empty.</summary>
    public PreferenceFile(string name)
    {
        _name = name;
        if (!DataFolder.Exists(name))
            return;
        try
        {
            _entries = JsonSerializer.Deserialize<Dictionary<string, Entry>>(DataFolder.ReadBytes(name), _json) ?? throw new JsonException("It holds no keys.");
        }
        catch (Exception exception) when (exception is JsonException || DataFolder.IsFileError(exception))
        {
            DataFolder.SetAside(name, exception.Message);
        }
    }

    public bool HasUnsavedChanges { get; private set; }

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _entries.GetValueOrDefault(key).Int ?? fallback;

    /// <summary>
    /// A stored value out of range is damage: a copy of the file is set aside, and the file is written again at once
    /// without the key, so that the disk holds every sound value at every instant.
    /// </summary>
    public int GetInt(string key, int fallback, ValidRange<int> range)
    {
        int value = GetInt(key, fallback);
        if (range.Contains(value) || !HasKey(key))
            return value;
        string reason = $"'{key}' holds {value}, out of range.";
        bool stored = DataFolder.Exists(_name);
        if (stored)
            DataFolder.CopyAside(_name, reason);
        else
            Log.Error(reason);
        DeleteKey(key);
        if (stored)
            Save();
        return fallback;
    }

    public float GetFloat(string key, float fallback = 0) => _entries.GetValueOrDefault(key).Float ?? fallback;

    public string GetString(string key, string fallback = "") => _entries.GetValueOrDefault(key).Text ?? fallback;

    public void SetInt(string key, int value) => Set(key, new(value, null, null));

    public void SetFloat(string key, float value) => Set(key, new(null, value, null));

    public void SetString(string key, string value) => Set(key, new(null, null, value));

    public void DeleteKey(string key) => HasUnsavedChanges |= _entries.Remove(key);

    public void DeleteAll()
    {
        _entries.Clear();
        HasUnsavedChanges = true;
    }

    public void Save()
    {
        if (HasUnsavedChanges && DataFolder.TryWrite(_name, JsonSerializer.SerializeToUtf8Bytes(_entries, _json)))
            HasUnsavedChanges = false;
    }

    void Set(string key, Entry entry)
    {
        HasUnsavedChanges |= _entries.GetValueOrDefault(key) != entry;
        _entries[key] = entry;
    }

    readonly record struct Entry(int? Int, float? Float, string? Text);
}
