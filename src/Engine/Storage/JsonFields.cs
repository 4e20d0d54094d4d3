using System.Text.Json;

namespace Rumblock.Engine;

/// <summary>Compact JSON of a record's public fields.</summary>
public static class JsonFields
{
    static readonly JsonSerializerOptions _options = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, _options);

    /// <summary>An empty text gives nothing.</summary>
    public static T? Read<T>(string? json) => string.IsNullOrEmpty(json) ? default : JsonSerializer.Deserialize<T>(json, _options);
}
