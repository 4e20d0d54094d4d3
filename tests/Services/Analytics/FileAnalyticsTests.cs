/*
 * Checks which analytics events reach the file, depending on start, consent and the collection
 * switch. Events pass through Outside.Analytics, and the tests read the file back through Lines,
 * or through Written for the names alone. Start must come before Consent or SetCollectionEnabled,
 * which throw otherwise.
 */
using System.Text.Json;

namespace Rumblock.Tests;

public sealed class FileAnalyticsTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Start();

    static string[] Lines => DataFolder.Exists(FileAnalytics.FileName) ? File.ReadAllLines(DataFolder.PathOf(FileAnalytics.FileName)) : [];

    static string Written => string.Join(' ', Lines.Select(line => JsonElement.Parse(line).GetProperty("name").GetString()));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Events_wait_for_the_start_and_for_consent_and_keep_their_types_and_order()
    {
        // Properties and events are accepted before the start and held back, unlike the consent
        // calls below.
        Outside.Analytics.SetUserProperty("group", "a");
        Outside.Analytics.LogEvent("early", new("text", "7"), new("count", 7), new("amount", 0.5));
        Assert.Throws<BackendNotStartedException>(() => Consent(ConsentStatus.Granted));
        Assert.Throws<BackendNotStartedException>(() => Outside.Analytics.SetCollectionEnabled(true));

        Start();
        Assert.Empty(Lines);
        Consent(ConsentStatus.Granted);
        // Only the end of the line is compared, as what precedes the name is not fixed here. The
        // text "7" must keep its quotes and the number 7 must have none.
        Assert.EndsWith(""" "name":"early","parameters":{"text":"7","count":7,"amount":0.5},"user":{"group":"a"}}""".Trim(), Assert.Single(Lines));
    }

    [Fact]
    public void What_happens_without_consent_or_with_collection_off_is_never_written()
    {
        Start();
        Outside.Analytics.LogEvent("undecided");
        Consent(ConsentStatus.Denied);
        Outside.Analytics.LogEvent("refused");

        _host.Relaunch();
        Start();
        Outside.Analytics.LogEvent("still_refused");
        // Consent given now must not bring back the events logged while it was denied or
        // undecided.
        Consent(ConsentStatus.Granted);
        Outside.Analytics.SetCollectionEnabled(false);
        Outside.Analytics.LogEvent("off");
        Outside.Analytics.SetCollectionEnabled(true);
        Outside.Analytics.LogEvent("on");

        _host.Relaunch();
        Start();
        // Written without a new Consent call, so the grant and the enabled collection must both
        // have outlasted the relaunch.
        Outside.Analytics.LogEvent("remembered");
        Assert.Equal("on remembered", Written);
    }

    static void Consent(ConsentStatus status) =>
        Outside.Analytics.SetConsent(new Dictionary<ConsentType, ConsentStatus> { [ConsentType.AnalyticsStorage] = status });

    void Start() => Assert.Equal(DependencyStatus.Available, _host.Await(Outside.Analytics.CheckAndFixDependencies()));
}
