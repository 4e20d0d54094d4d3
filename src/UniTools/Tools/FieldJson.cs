using System.Text.Json;

namespace UniTools;

/// <summary>Compact JSON of a record's public fields.</summary>
static class FieldJson
{
    static readonly JsonSerializerOptions _options = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, _options);

    /// <summary>An empty text gives nothing.</summary>
    /// <exception cref="JsonException">The text isn't such a record.</exception>
    public static T? Read<T>(string? json) => string.IsNullOrEmpty(json) ? default : JsonSerializer.Deserialize<T>(json, _options);
}
