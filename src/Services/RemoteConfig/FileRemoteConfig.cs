/*
 * Looks each key up in the activated values first and then in the shipped ones. Fetch only fills
 * _fetched, and Activate moves that set into use, so values don't change between the two calls.
 * GetLong builds on GetString, so both search in the same order.
 */
using System.Globalization;
using System.Text.Json;

namespace Rumblock.Services;

/// <summary>The built-in remote configuration: the shipped values, overridden by an optional JSON object in the data folder.</summary>
public sealed class FileRemoteConfig : IRemoteConfig
{
    public const string FileName = "remote-config.json";

    /// <summary>The text resource that holds the shipped values.</summary>
    public const string ResourceName = "RemoteConfig";

    /// <summary>A larger file is ignored: no configuration needs this much.</summary>
    public const int LargestFile = 64 << 10;

    /// <summary>
    /// A missing resource counts as no keys, while malformed JSON in it makes the constructor
    /// throw.
    /// </summary>
    readonly Dictionary<string, JsonElement> _shipped = Parse(Resources.Load<string>(ResourceName) ?? "{}");
    Dictionary<string, JsonElement> _fetched = [], _active = [];

    public async Task Fetch(TimeSpan cacheExpiry)
    {
        if (!await Service.RemoteConfig.Answer())
            throw new IOException("The remote configuration can't be reached.");
        try
        {
            // Without a file the fetched set becomes empty, so the next Activate drops earlier
            // overrides. A file of exactly 65536 bytes is still read.
            _fetched = !DataFolder.Exists(FileName) ? []
                : new FileInfo(DataFolder.PathOf(FileName)).Length > LargestFile ? throw new IOException($"It is larger than {LargestFile >> 10} KiB.")
                : Parse(DataFolder.ReadText(FileName));
        }
        catch (Exception exception) when (exception is JsonException || DataFolder.IsFileError(exception))
        {
            // The assignment above happens only after a successful parse, so the previously
            // fetched values survive a bad file.
            Log.Error($"'{FileName}' is ignored: {exception.Message}");
        }
    }

    public Task Activate()
    {
        // Sharing the dictionary works because Fetch replaces _fetched whole and never alters it
        // in place.
        _active = _fetched;
        return Task.CompletedTask;
    }

    /// <summary>
    /// Both 12 and "12" give 12; 1.5 and 1e3 are refused.
    /// </summary>
    public long GetLong(string key) => long.TryParse(GetString(key), CultureInfo.InvariantCulture, out long value)
        ? value
        : throw new FormatException($"'{key}' is not a whole number.");

    public string GetString(string key)
    {
        // The shipped value is a fallback for a missing key only: an active value of the wrong
        // kind throws below.
        if (!_active.TryGetValue(key, out var value) && !_shipped.TryGetValue(key, out value))
            throw new KeyNotFoundException($"'{key}' is not set.");
        return value.ValueKind switch
        {
            JsonValueKind.String => value.GetString()!,
            JsonValueKind.Number => value.GetRawText(),
            _ => throw new FormatException($"'{key}' is neither a text nor a number."),
        };
    }

    static Dictionary<string, JsonElement> Parse(string json) =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json) ?? throw new JsonException("It holds no keys.");
}
