/*
 * Reads the embedded files by path, as streams, text or typed records. Json goes through Text and
 * Open to Parse, and both a missing file and malformed JSON surface as a ContentException that
 * names the path.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Rumblock.Content;

/// <summary>The files under assets/, which are built into this assembly. Paths look like "icons/coin.svg".</summary>
public static class Assets
{
    /// <summary>
    /// Enums are accepted by name only; a number in their place is an error.
    /// </summary>
    static readonly JsonSerializerOptions _strict = new(JsonSerializerOptions.Strict)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false), new ColorConverter() },
    };

    /// <summary>
    /// The added slash keeps "icon" from matching "icons/coin.svg". Subfolders are included, an
    /// unknown folder gives an empty sequence, and ordinal sorting gives the same order under every
    /// culture.
    /// </summary>
    public static IEnumerable<string> In(string folder) => typeof(Assets).Assembly.GetManifestResourceNames()
        .Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal))
        .Order(StringComparer.Ordinal);

    /// <summary>
    /// The caller has to dispose the stream.
    /// </summary>
    public static Stream Open(string path) =>
        typeof(Assets).Assembly.GetManifestResourceStream(path) ?? throw new ContentException(path, "the file is missing");

    public static string Text(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }

    /// <summary>Reads camel-cased JSON into a record. An unknown, repeated or missing field is an error.</summary>
    public static T Json<T>(string path) => Parse<T>(path, Text(path));

    internal static T Parse<T>(string path, string json)
    {
        try
        {
            // The literal null parses without an exception, so it is caught here; a text with
            // nothing in it raises a JsonException instead.
            return JsonSerializer.Deserialize<T>(json, _strict) ?? throw new ContentException(path, "the file is empty");
        }
        catch (JsonException exception)
        {
            throw new ContentException(path, $"{exception.Path}: {exception.Message}");
        }
    }

    sealed class ColorConverter : JsonConverter<Color>
    {
        /// <summary>
        /// The serializer adds the field's path to this exception, which Parse then reports.
        /// </summary>
        public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Color.TryParse(reader.GetString(), out var color) ? color : throw new JsonException("A colour looks like #RRGGBB.");

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToHex());
    }
}
