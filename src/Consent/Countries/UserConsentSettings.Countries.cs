/*
 * Answers whether a country needs the consent form and whether it lies in the GDPR region, from
 * two arrays of lower-case codes. The region's array is fixed, while the form's starts with a
 * built-in list that UpdateCountries may replace. That method takes today's cached list, else a
 * downloaded one, else leaves the choice to UseCachedCmpCountriesList. Lists are kept as
 * comma-separated text and cut up by Codes on each use.
 */
using Pexo.RegionUtility.Runtime;

namespace Pexo;

// The countries in which the consent form is shown.
public sealed partial class UserConsentSettings
{
    public const string PrefsKeyCodes = "CMP_CountryCodes";
    public const string PrefsKeyDate = "CMP_CountryCodesDate";

    /// <summary>
    /// The United Kingdom stands here twice, as uk and as gb, so that either code matches.
    /// </summary>
    const string GdprRegion = "at,be,bg,hr,cy,cz,dk,ee,fi,fr,de,gr,hu,ie,it,lv,lt,lu,mt,nl,pl,pt,ro,sk,si,es,se,uk,gb,no,li,is,ch";

    static readonly DailyCache _cachedCountries = new(PrefsKeyCodes, PrefsKeyDate);

    readonly string[] _gdprRegionCountryCodes = Codes(GdprRegion);
    /// <summary>
    /// Brazil needs the form without being in the GDPR region: at first "br" is found here but not
    /// in the array above.
    /// </summary>
    string[] _cmpCountryCodes = Codes(GdprRegion + ",br");

    public static string UrlCmpCountriesList => Outside.Web.CmpRegionsUrl;

    /// <param name="countryCode">Two letters in lower case.</param>
    public bool IsCmpRequiredForCountry(string countryCode) => _cmpCountryCodes.Contains(countryCode);

    /// <inheritdoc cref="IsCmpRequiredForCountry"/>
    public bool IsCountryInGdprRegion(string countryCode) => _gdprRegionCountryCodes.Contains(countryCode);

    /// <summary>Downloads the list once a day. On any trouble the cached or the built-in one serves.</summary>
    public async Task UpdateCountries()
    {
        UserConsentManager.Log("Try update CMP countries list.");
        if (_cachedCountries.IsFresh)
        {
            _cmpCountryCodes = Codes(_cachedCountries.Text);
            UserConsentManager.Log("Using cached CMP countries list, since last update was today");
        }
        else if (await DownloadCountries() is { } list)
        {
            // The new list replaces the old one and isn't merged with it: after "de,fr", the code
            // "br" no longer matches. A country that should keep the form must therefore be in the
            // download.
            _cmpCountryCodes = Codes(list);
            UserConsentManager.Log("Using downloaded country list: " + list);
            _cachedCountries.Store(list);
            UserConsentManager.Log("CMP countries list updated and saved to Prefs");
        }
        else
        {
            UseCachedCmpCountriesList();
        }
    }

    /// <summary>
    /// Takes the stored list whatever its date. With nothing stored the current array stays as it
    /// is, which is the built-in one unless an update has already replaced it.
    /// </summary>
    public void UseCachedCmpCountriesList()
    {
        if (!_cachedCountries.Exists)
        {
            UserConsentManager.Log("Using built-in CMP countries list");
            return;
        }
        _cmpCountryCodes = Codes(_cachedCountries.Text);
        UserConsentManager.Log("Using cached CMP countries list from Prefs: " + _cachedCountries.Text);
    }

    /// <summary>
    /// Gives the trimmed list, or null once the reason is logged; the null sends UpdateCountries to
    /// its fallback. A blank body counts as a failure, so it can't empty the list or overwrite the
    /// stored one.
    /// </summary>
    static async Task<string?> DownloadCountries()
    {
        if (!Outside.Web.IsReachable)
        {
            UserConsentManager.Log("Can't download CMP countries list, no internet connection, using cached one");
            return null;
        }

        var reply = await Http.Get(UrlCmpCountriesList, TimeSpan.FromSeconds(RegionCode.RequestTimeoutSeconds));
        if (reply.TimedOut)
            UserConsentManager.Log("UpdateCountries: manual timeout");
        else if (!reply.Succeeded)
            UserConsentManager.Log("Failed to download CMP countries list: " + reply.Error);
        else if (string.IsNullOrWhiteSpace(reply.Text))
            UserConsentManager.LogWarning("Downloaded CMP countries list is empty");
        else
            return reply.Text.Trim();
        return null;
    }

    // A stray blank or capital mustn't switch the form off for a country, nor a stray comma match an unknown one.
    static string[] Codes(string list) => list.ToLowerInvariant().Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
}
