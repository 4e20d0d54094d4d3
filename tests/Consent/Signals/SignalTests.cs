/*
 * Checks how a consent answer reaches the analytics back end and how a TC string is stored.
 * Backend takes the real one's place: it throws until HasStarted is set and then records in Calls
 * the signals, as digits in the order of ConsentType, and the collection switch, as on or off.
 * Tests answer before or after that moment and let the host's clock run, so that waiting answers
 * are retried.
 */
namespace Rumblock.Tests;

public sealed class SignalTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Start();
    readonly Backend _backend = new();

    public SignalTests() => Outside.Analytics = _backend;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A missing digit counts as a refusal, so 1 grants all but personalisation. Without purpose 1
    /// everything is denied, as 0111 shows, but collection is still switched on.
    /// </summary>
    [Theory]
    [InlineData("1111", "1111 on")]
    [InlineData("1", "1110 on")]
    [InlineData("0111", "0000 on")]
    [InlineData("", "")]
    public void Purposes_become_signals(string purposes, string calls)
    {
        _backend.HasStarted = true;
        Outside.SharedPreferences.SetString("IABTCF_PurposeConsents", purposes);
        AnalyticsConsentManager.ApplyConsentFromForm();
        Assert.Equal(calls, _backend.Calls);
    }

    [Theory]
    [InlineData(3, "0000 on")]
    [InlineData(59, "0000 on")]
    [InlineData(62, "")]
    public void The_latest_early_answer_waits_a_minute_for_the_back_end(int startsAfter, string calls)
    {
        AnalyticsConsentManager.SetConsent(true);
        AnalyticsConsentManager.SetConsent(false);
        StartBackend(startsAfter);

        Assert.Equal(calls, _backend.Calls);
        // Most retries fail in silence, but never the one that succeeds.
        Assert.Equal((calls != "", calls == ""), (Logged("Consent signals applied: analytics=False"), Logged("Gave up waiting for Analytics after 60s.")));
    }

    [Fact]
    public void A_waiting_answer_never_overrules_a_newer_one()
    {
        AnalyticsConsentManager.SetConsent(true);
        _backend.HasStarted = true;
        AnalyticsConsentManager.SetConsent(false);
        _host.Run(2);
        Assert.Equal("0000 on", _backend.Calls);
    }

    [Fact]
    public void Collection_switched_off_early_ends_up_off()
    {
        AnalyticsConsentManager.SetAnalyticsCollectionEnabled(false);
        StartBackend(after: 3);
        Assert.Equal("off", _backend.Calls);
    }

    [Fact]
    public void A_tc_string_is_stored_for_good_unless_it_is_empty()
    {
        AndroidTcfBridge.Write("first", 1);
        AndroidTcfBridge.Write("second", 0);
        // An empty string leaves both values alone, so the flag stays 0; -1 below would mean that
        // it was never stored.
        AndroidTcfBridge.Write("", 1);
        _host.Relaunch();
        Assert.Equal(("second", 0), (Outside.SharedPreferences.GetString("IABTCF_TCString"), Outside.SharedPreferences.GetInt("IABTCF_gdprApplies", -1)));
    }

    bool Logged(string message) => _host.Logged.Exists(entry => entry.Message.Contains(message, StringComparison.Ordinal));

    void StartBackend(int after)
    {
        _host.Run(after);
        _backend.HasStarted = true;
        // These two seconds let a retry find the back end started: a start after 59 seconds is
        // still in time, one after 62 is not.
        _host.Run(2);
    }

    sealed class Backend : IAnalyticsBackend
    {
        public bool HasStarted { get; set; }
        public string Calls { get; private set; } = "";

        public void SetCollectionEnabled(bool enabled) => Note(enabled ? "on" : "off");

        public void SetConsent(IReadOnlyDictionary<ConsentType, ConsentStatus> signals) =>
            Note(string.Concat(Enum.GetValues<ConsentType>().Select(type => signals[type] == ConsentStatus.Granted ? 1 : 0)));

        public Task<DependencyStatus> CheckAndFixDependencies() => throw new NotSupportedException();

        public void SetUserProperty(string name, string value) => throw new NotSupportedException();

        public void LogEvent(string name, params IReadOnlyList<EventParameter> parameters) => throw new NotSupportedException();

        /// <summary>
        /// The throw comes before the assignment, so refused calls leave no trace in Calls.
        /// </summary>
        void Note(string call) => Calls = HasStarted ? $"{Calls} {call}".Trim() : throw new BackendNotStartedException();
    }
}
