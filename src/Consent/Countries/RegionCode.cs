/*
 * Finds the player's two-letter country code, from the day's cached answer or else from a web
 * service. Get looks at the cache first; when that isn't fresh, LookUp sends the request and
 * CodeIn reads the JSON reply. Both log trouble and give null, on which Get falls back to the
 * stored text, however old.
 */
using System.Text.Json;

namespace Pexo.RegionUtility.Runtime;

/// <summary>The player's country, asked of the country service once a day.</summary>
public static class RegionCode
{
    public const int RequestTimeoutSeconds = 7;
    public const string PrefKey = "CMP_region_code";
    public const string PrefsKeyDate = "CMP_date_country_fetched";

    const int LogBodyPreviewChars = 300;

    static readonly DailyCache _cache = new(PrefKey, PrefsKeyDate);

    static string GeoIpUrl => Outside.Web.MyCountryUrl;

    /// <summary>In lower case. When the service fails it is the last code found, or empty.</summary>
    public static async Task<string> Get()
    {
        if (_cache.IsFresh)
        {
            UserConsentManager.Log("Not fetching geoip, since last successful fetch was less than 1 day ago.");
            return _cache.Text;
        }
        if (_cache is { Exists: true, IsDated: false })
            UserConsentManager.Log("No date saved for last successful geoip fetch.");

        string code = await LookUp() ?? _cache.Text;
        // A code of any other length is returned but not stored, so the cache stays stale and the
        // next call asks again.
        if (IsValid(code))
            _cache.Store(code);
        return code;
    }

    /// <summary>
    /// Tests the length alone: "de" passes, while null, an empty text and "deu" fail.
    /// </summary>
    public static bool IsValid(string? code) => code is { Length: 2 };

    /// <summary>
    /// The date may stay behind: a cache without its text is never fresh, so the next Get asks the
    /// service.
    /// </summary>
    public static void ClearCache() => Preferences.DeleteKey(PrefKey);

    static async Task<string?> LookUp()
    {
        try
        {
            var reply = await Http.Get(GeoIpUrl, TimeSpan.FromSeconds(RequestTimeoutSeconds));
            // The first reason that applies is the one logged; null means that there is a body to
            // parse.
            string? failure = reply.TimedOut ? "timeout" : !reply.Succeeded ? "request_failed" : string.IsNullOrWhiteSpace(reply.Text) ? "empty_body" : null;
            if (failure == null)
                return CodeIn(reply);
            UserConsentManager.Log(
                $"GeoIP failure. reason={failure} url={GeoIpUrl} http={reply.Status} error={reply.Error ?? "unknown"} bodyPreview={Preview(reply.Text)}");
        }
        catch (Exception exception)
        {
            UserConsentManager.LogError($"GeoIP request exception. url={GeoIpUrl} msg={exception.Message}");
        }
        return null;
    }

    /// <summary>
    /// Trims and lowers the code, so " DE " gives "de". A missing, null or blank country_code is
    /// logged and gives null, as does malformed JSON.
    /// </summary>
    static string? CodeIn(HttpResult reply)
    {
        try
        {
            if (JsonSerializer.Deserialize<GeoIpResponse>(reply.Text)?.country_code?.Trim() is { Length: > 0 } code)
                return code.ToLowerInvariant();
            UserConsentManager.LogError($"GeoIP missing country_code. url={GeoIpUrl} http={reply.Status} bodyPreview={Preview(reply.Text)}");
        }
        catch (JsonException exception)
        {
            UserConsentManager.LogError($"GeoIP parse error. url={GeoIpUrl} msg={exception.Message} bodyPreview={Preview(reply.Text)}");
        }
        return null;
    }

    static string Preview(string body) => body.Length == 0
        ? "<empty>"
        : (body.Length > LogBodyPreviewChars ? body[..LogBodyPreviewChars] + "..." : body).Replace('\r', ' ').Replace('\n', ' ');

    /// <summary>
    /// The name must match the JSON key letter for letter, since the serializer's default options
    /// are case-sensitive.
    /// </summary>
    sealed record GeoIpResponse(string? country_code);
}
