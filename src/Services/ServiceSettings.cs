using System.Text.Json;

namespace Rumblock.Services;

/// <summary>
/// What the optional services.json in the data folder can change, such as <c>{ "probeHost": "example.com" }</c>.
/// A host is reached over HTTPS and may carry a port. Plain "http://" is accepted for this machine only.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";

    static readonly JsonSerializerOptions _strict = new(JsonSerializerOptions.Strict) { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>Its root page tells whether the internet can be reached.</summary>
    public string ProbeHost { get; init; } = BuiltInHosts.Probe;

    /// <summary>Serves the countries that need the consent form.</summary>
    public string ContentHost { get; init; } = BuiltInHosts.Content;

    /// <summary>Serves the player's country.</summary>
    public string CountryHost { get; init; } = BuiltInHosts.Country;

    public string SdkKey { get; init; } = "Hn3RwQe8Lz-Vb2Ys5Mk_Dp7Gt1Jx4Nc9Ua6Fo0Ei3Wr8Tq2Ly5Zu1Xs7Cv4Bm9Ok6Ph0Ja3Sd8Gf2Hk5Lq1We7";
    public string RewardedAdUnitId { get; init; } = "3c9f17a4e06b5d82";

    /// <summary>A file that can't be used is logged and left as it is, since a person wrote it.</summary>
    internal static ServiceSettings Load()
    {
        if (!DataFolder.Exists(FileName))
            return new();
        try
        {
            var settings = JsonSerializer.Deserialize<ServiceSettings>(DataFolder.ReadText(FileName), _strict) ?? throw new JsonException("It is empty.");
            foreach (string host in (string[])[settings.ProbeHost, settings.ContentHost, settings.CountryHost])
                RootOf(host);
            return settings;
        }
        catch (Exception exception) when (exception is JsonException or FormatException || DataFolder.IsFileError(exception))
        {
            Log.Error($"'{FileName}' is ignored: {exception.Message}");
            return new();
        }
    }

    /// <exception cref="FormatException">The text names no host that may be used.</exception>
    internal static Uri RootOf(string host) =>
        Uri.TryCreate(host.Contains("://") ? host : "https://" + host, UriKind.Absolute, out var root)
        && root is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
        && root is { PathAndQuery: "/", UserInfo: "" }
            ? root
            : throw new FormatException("A host looks like example.com or https://example.com:8443.");
}
