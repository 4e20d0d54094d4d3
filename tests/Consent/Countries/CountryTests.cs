/*
 * Checks how the list of countries that need a consent form and the device's own country are
 * downloaded, cached and replaced when a download fails. A loopback server plays both services and
 * records the requests; Listed downloads the list and returns those of the given countries that
 * are on it, while RegionCode.Get fetches the country. Both use Preferences as their store, which
 * outlives the relaunches that move the date.
 */
using Pexo.RegionUtility.Runtime;

namespace Rumblock.Tests;

public sealed class CountryTests : IDisposable
{
    readonly LoopbackServer _server = new();
    readonly HeadlessHost _host;

    public CountryTests() => _host = HeadlessHost.Start(() => Outside.Settings = new() { ContentHost = _server.Root, CountryHost = _server.Root });

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void The_downloaded_list_forgives_blanks_capitals_and_stray_commas()
    {
        _server.Answer("/cmpregions", " us, CA ,,jp\n");
        Assert.Equal(["us", "ca", "jp"], Listed("us", "ca", "jp", "de", ""));
        Assert.Equal("us, CA ,,jp", Preferences.GetString("CMP_CountryCodes"));
    }

    [Theory]
    [InlineData(500, "us")]
    [InlineData(200, " \n")]
    public void A_bad_list_falls_back_to_the_built_in_one_or_the_last_good_one(int status, string body)
    {
        _server.Answer("/cmpregions", body, status);
        Assert.Equal(["de", "br"], Listed("de", "br", "jp", "us"));

        // The failed download above doesn't use up the day's request, so this one is still made on
        // the same day.
        _server.Answer("/cmpregions", "jp");
        Listed();
        _server.Answer("/cmpregions", body, status);
        _host.Relaunch(after: TimeSpan.FromDays(1));
        Assert.Equal(["jp"], Listed("de", "jp", "us"));
        // This is the date of the last good list; the failure a day later must not move it.
        Assert.Equal("2030-03-12", Preferences.GetString("CMP_CountryCodesDate"));
    }

    /// <summary>
    /// Two launches ask two services, which makes 4 requests unless the day's answers are reused.
    /// The clock starts at 10:00, so 15 hours later is 01:00 on the next day, although less than 24
    /// hours have passed.
    /// </summary>
    [Theory]
    [InlineData(0, false, 2)]
    [InlineData(15, false, 4)]
    [InlineData(0, true, 4)]
    public void Each_service_is_asked_once_a_calendar_day_except_in_development(int hoursLater, bool development, int requests)
    {
        _host.Platform.IsDevelopmentBuild = development;
        _server.Answer("/cmpregions", "de");
        _server.Answer("/mycountry", """{ "ip": "::1", "country_code": "DE " }""");
        for (int launch = 0; launch < 2; launch++)
        {
            Assert.Equal(["de"], Listed(_host.Await(RegionCode.Get())));
            _host.Relaunch(after: TimeSpan.FromHours(hoursLater));
        }
        Assert.Equal(requests, _server.Requests.Count);
    }

    /// <summary>
    /// Unusable answers give back the stored fr, but a code of three letters is returned as deu and
    /// only kept out of the store.
    /// </summary>
    [Theory]
    [InlineData(503, "busy\nnow", "fr", "reason=request_failed", "bodyPreview=busy now")]
    [InlineData(200, "", "fr", "reason=empty_body", "error=unknown bodyPreview=<empty>")]
    [InlineData(200, "{}", "fr", "GeoIP missing country_code", "http=200")]
    [InlineData(200, "<html>", "fr", "GeoIP parse error")]
    [InlineData(200, """{"country_code":"DEU"}""", "deu")]
    public void An_unusable_country_never_replaces_the_stored_one(int status, string body, string answer, params string[] logged)
    {
        Preferences.SetString("CMP_region_code", "fr");
        _server.Answer("/mycountry", body, status);

        Assert.Equal(answer, _host.Await(RegionCode.Get()));
        Assert.Equal("fr", Preferences.GetString("CMP_region_code"));
        Assert.All(logged, text => Assert.Contains(text, _host.Logged[^1].Message));
    }

    [Fact]
    public void Silent_services_are_given_seven_seconds()
    {
        Outside.Settings = new();
        _host.Platform.SetCondition(Service.Web, Condition.Silent);
        // Started before the list is awaited, so that both waits overlap and take seven seconds
        // together, not fourteen.
        var country = RegionCode.Get();

        Assert.Equal(["de"], Listed("de"));
        Assert.Equal("", _host.Await(country));
        Assert.InRange(Time.Real, 7, 7.1);
        Assert.Contains(_host.Logged, entry => entry.Message.EndsWith("UpdateCountries: manual timeout"));
    }

    string[] Listed(params string[] countries)
    {
        var settings = new UserConsentSettings { PopupPrefab = null!, TermsLink = "", PrivacyLink = "", CompanyName = "" };
        _host.Await(settings.UpdateCountries());
        return Array.FindAll(countries, settings.IsCmpRequiredForCountry);
    }
}
