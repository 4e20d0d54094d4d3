/*
 * Checks the rules for the manager's steps and for how long a stored answer counts. The host
 * starts at 10:00 on 12 March 2030, SetCmpAnswered stores the current time under conscmp, and
 * Relaunch moves the clock before a new UserConsentContext judges it.
 */
using System.Globalization;
using Pexo.Steps;

namespace Rumblock.Tests;

public sealed class SettingsAndContextTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Letters stand for steps, and P for the prewarmed ATT step, which counts as an ATT step.
    /// GAGCP passes since one stands after C; GAC has its only one before it.
    /// </summary>
    [Theory]
    [InlineData("GCA", null)]
    [InlineData("GAGCP", null)]
    [InlineData("", "GDPR step is required!")]
    [InlineData("CGA", "GDPR step should be first!")]
    [InlineData("GA", "CMP step is required!")]
    [InlineData("GC", "ATT step is required for IOS 14.5+!")]
    [InlineData("GAC", "ATT step should be after CMP step!")]
    public void The_manager_exists_only_with_its_steps_in_order(string steps, string? fault)
    {
        // Without settings the first access throws, and that failure must not stick, since the
        // same property has to work once they are added.
        Assert.Contains("Can't find User Consent Settings", Record.Exception(() => UserConsentManager.Instance).Message);
        Resources.Add("UserConsentSettings", new UserConsentSettings
        {
            PopupPrefab = null!,
            TermsLink = "",
            PrivacyLink = "",
            CompanyName = "",
            Steps = [.. steps.Select(BaseStep (letter) => letter switch { 'G' => new GdprStep(), 'C' => new CmpStep(), 'A' => new AttStep(), _ => new PrewarmedAttStep() })],
        });
        Assert.Equal(fault, Record.Exception(() => UserConsentManager.Instance)?.Message.Replace("[Korvel User Consent Manager] ", ""));
    }

    [Theory]
    [InlineData(-5, true)]
    [InlineData(29.9, true)]
    [InlineData(30, false)]
    public void An_answer_lasts_thirty_days(double days, bool holds)
    {
        new UserConsentContext(null).SetCmpAnswered();
        _host.Relaunch(after: TimeSpan.FromDays(days));
        Assert.Equal("03/12/2030 10:00:00", Preferences.GetString("conscmp"));
        Assert.Equal(holds, new UserConsentContext(null).CmpEverShown);
    }

    [Fact]
    public void An_answer_stored_under_a_calendar_set_ahead_counts_as_given_now()
    {
        new UserConsentContext(null).SetCmpAnswered();
        _host.Relaunch(after: -TimeSpan.FromDays(365));
        Assert.True(new UserConsentContext(null).CmpEverShown);

        // Reading the answer above stored the set-back time in its place, so it ends thirty days
        // from then; the old time would have kept it for 395.
        _host.Relaunch(after: TimeSpan.FromDays(30));
        Assert.False(new UserConsentContext(null).CmpEverShown);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(30, false)]
    [InlineData(31, true)]
    public void An_answer_ahead_of_the_clock_by_no_more_than_thirty_days_keeps_its_time(int daysBack, bool countsAsNow)
    {
        new UserConsentContext(null).SetCmpAnswered();
        string answered = Preferences.GetString("conscmp");
        _host.Relaunch(after: -TimeSpan.FromDays(daysBack));

        Assert.True(new UserConsentContext(null).CmpEverShown);
        Assert.Equal(countsAsNow ? Time.UtcNow.ToString(CultureInfo.InvariantCulture) : answered, Preferences.GetString("conscmp"));
        // A time moved to now is logged once under its key; at 1 or 30 days ahead the stored text
        // stays as it was.
        Assert.Equal(countsAsNow ? 1 : 0, _host.Logged.Count(entry => entry.Message.Contains("'conscmp'")));
    }

    [Fact]
    public void An_unreadable_answer_time_is_dropped()
    {
        Preferences.SetString("conscmp", "soon");
        Assert.False(new UserConsentContext(null).CmpEverShown);
        Assert.False(Preferences.HasKey("conscmp"));
    }
}
