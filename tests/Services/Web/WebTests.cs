/*
 * Drives the web service of a headless host through a simulated platform: a test sets the network,
 * the locale, a condition or the settings file, then reads Outside and sends requests through Get.
 * xUnit builds a new instance for each case, so each case starts its own host and disposes it
 * afterwards. Within one test the conditions stay in force until they are replaced, so the order
 * of the steps matters.
 */
namespace Rumblock.Tests;

public sealed class WebTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The country is the region at the end of the locale, also behind a script as in zh-Hant-TW. A
    /// locale without a region, such as fr, gives an empty code and still a successful answer.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "AT")]
    [InlineData("zh-Hant-TW", "TW")]
    [InlineData("fr", "")]
    public void The_built_in_hosts_answer_on_a_machine_with_no_network(string locale, string country)
    {
        (_host.Platform.IsNetworkReachable, _host.Platform.Locale) = (false, locale);
        Assert.True(Outside.Web.IsReachable);
        Assert.True(Get(Outside.Web.ProbeUrl).Succeeded);
        Assert.StartsWith("at,be,", Get(Outside.Web.CmpRegionsUrl).Text);
        Assert.Equal($$"""{"country_code":"{{country}}"}""", Get(Outside.Web.MyCountryUrl).Text);
    }

    [Fact]
    public void A_condition_outlasts_a_relaunch()
    {
        _host.Platform.SetCondition(Service.Web, Condition.Failing);
        _host.Relaunch();
        Assert.Equal(503, Get(Outside.Web.ProbeUrl).Status);

        _host.Platform.SetCondition(Service.Web, Condition.Silent);
        Assert.Equal("Request timeout", Get(Outside.Web.ProbeUrl).Error);

        _host.Platform.SetCondition(Service.Web, Condition.Slow(2));
        double before = Time.Real;
        Assert.True(Get(Outside.Web.ProbeUrl).Succeeded);
        // The answer is held back for two seconds, which fits within the three that Get allows.
        Assert.InRange(Time.Real - before, 2, 2.1);

        // The web condition is still the slow one here, so a failing network must win over it:
        // status 0 instead of a late success.
        _host.Platform.SetCondition(Service.Network, Condition.Failing);
        Assert.Equal((false, 0), (Outside.Web.IsReachable, Get(Outside.Web.ProbeUrl).Status));
    }

    [Fact]
    public void A_real_host_from_the_settings_needs_the_machines_network()
    {
        // The file is written after the host has started, so this holds only while the settings
        // are read later than that.
        DataFolder.TryWrite(ServiceSettings.FileName, """{ "countryHost": "example.com:8443", "rewardedAdUnitId": "ab" }""");
        _host.Platform.IsNetworkReachable = false;
        Assert.Equal(("https://example.com:8443/mycountry", false, "ab"), (Outside.Web.MyCountryUrl, Outside.Web.IsReachable, Outside.Settings.RewardedAdUnitId));
    }

    [Theory]
    [InlineData("""{ "probeHost": "http://example.com" }""")]
    [InlineData("""{ "probeHost": "example.com/page" }""")]
    [InlineData("""{ "probeHost": null }""")]
    [InlineData("""{ "prob": "example.com" }""")]
    [InlineData("{")]
    public void Unusable_settings_are_reported_and_leave_the_built_in_ones(string json)
    {
        DataFolder.TryWrite(ServiceSettings.FileName, json);
        Assert.Equal(new ServiceSettings(), Outside.Settings);
        Assert.Contains(ServiceSettings.FileName, Assert.Single(_host.Errors));
    }

    HttpResult Get(string url) => _host.Await(Http.Get(url, TimeSpan.FromSeconds(3)));
}
