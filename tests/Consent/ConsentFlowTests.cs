/*
 * Runs the consent flow headlessly, from the terms dialog through the country lookup and the
 * consent form to the analytics signals, and checks what is shown, logged and stored. Launch sets
 * locale and calendar, clears the log and starts the flow, whose callback counts completions;
 * Answer then taps widgets by name and demands exactly one completion with nothing left to tap.
 * Preferences outlive a launch, so several launches in a row show what is remembered. The tests of
 * the terms from the settings and of the Hindi font skip StartFlow.
 */
using System.Buffers.Text;
using Rumblock.Content;

namespace Rumblock.Tests;

/// <summary>The flow with its real dialog and forms, but without the game around it.</summary>
public sealed class ConsentFlowTests : IDisposable
{
    const string Granted = "analytics=True adStorage=True adUserData=True adPersonalization=True";
    const string Denied = "analytics=False adStorage=False adUserData=False adPersonalization=False";

    readonly HeadlessHost _host = new();
    int _completions;

    static UserConsentManager Manager => UserConsentManager.Instance;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_terms_wait_without_limit_and_return_only_with_a_new_version()
    {
        Launch("en-US");
        _host.Run(60);
        _host.Tap("Terms of use").Tap("Privacy policy");
        Assert.Equal(0, _completions);
        Assert.Equal(["Terms of Use", "Privacy Policy"], _host.Platform.Opened.Select(page => File.ReadAllText(page.LocalPath).Split(["Rumblock: ", "</h1>"], default)[1]));

        Answer("Accept");
        Assert.Equal((1, "1.0", "6.0.0"), (Preferences.GetInt("cons"), Preferences.GetString("constpver"), Preferences.GetString("consver")));
        AssertLogged(Granted, "consent status: NotRequired", "Pexo.Steps.AttStep is skipped!");

        Launch("en-US");
        Answer();
        // The terms were accepted as version 1.0, so a stored 0.9 no longer matches and the dialog
        // must come back.
        Preferences.SetString("constpver", "0.9");
        Launch("en-US");
        Answer("Accept");
    }

    [Fact]
    public void An_answer_to_the_form_holds_for_thirty_days()
    {
        Launch("de-AT");
        Answer("Accept", "Statistics", "Save choices");
        Assert.Equal("10000000000", Outside.SharedPreferences.GetString("IABTCF_PurposeConsents"));
        // A TC string opens with its version, 2, and lists the purposes from bit 152.
        byte[] tcString = Base64Url.DecodeFromChars(Outside.SharedPreferences.GetString("IABTCF_TCString"));
        // The version fills the top six bits of byte 0, hence the shift by two. Bit 152 is the top
        // bit of byte 152 / 8 = 19, so 1000_0000 means that purpose 1 is granted and purposes 2 to
        // 8 are not.
        Assert.Equal((2, 0b1000_0000), (tcString[0] >> 2, tcString[152 / 8]));
        string answeredAt = Preferences.GetString("conscmp");

        // Launches add their days up: this is day 29, when the answer still holds, and the next is
        // day 30, when the form returns but the terms don't. A silent launch must leave the
        // answer's time alone, or the thirty days would start again.
        Launch("de-AT", daysLater: 29);
        Answer();
        AssertLogged("analytics=True adStorage=True adUserData=True adPersonalization=False", "consent status: Obtained");
        Assert.Equal(answeredAt, Preferences.GetString("conscmp"));

        Launch("de-AT", daysLater: 1);
        Answer("Accept all");
        AssertLogged("Result from provider is Obtained", Granted);
    }

    [Fact]
    public void A_calendar_put_back_and_forth_neither_asks_twice_nor_holds_the_form_off_past_thirty_days()
    {
        Launch("de-AT");
        Answer("Accept", "Accept all");

        // The clock goes from day 0 to -20, then 25, then 30. An answer that lies 20 days ahead
        // keeps its time, so the form is due on day 30 and not thirty days after the clock was put
        // back.
        Launch("de-AT", daysLater: -20);
        Answer();
        Launch("de-AT", daysLater: 45);
        Answer();

        Launch("de-AT", daysLater: 5);
        Answer("Accept all");
    }

    [Theory]
    [InlineData("de-AT", "DE", "AT")]
    [InlineData("pt-BR", "PT", "BR")]
    [InlineData("it-IT", "EN", "IT")]
    [InlineData("iw-DE", "HE", "DE")]
    public void The_tc_string_names_the_language_of_the_form_and_the_devices_country(string locale, string language, string country)
    {
        Launch(locale);
        Answer("Accept", "Accept all");

        // The consent language stands at bit 108 and the publisher's country at bit 201, each as two letters of six bits.
        string bits = string.Concat(Base64Url.DecodeFromChars(Outside.SharedPreferences.GetString("IABTCF_TCString")).Select(octet => Convert.ToString(octet, 2).PadLeft(8, '0')));
        // Twelve bits make two letters, counted from A = 0: 000011 000100 is 3 and 4, thus DE.
        string Letters(int at) => string.Concat(bits.Substring(at, 12).Chunk(6).Select(letter => (char)('A' + Convert.ToInt32(new string(letter), 2))));
        Assert.Equal((language, country), (Letters(108), Letters(201)));
    }

    [Theory]
    [InlineData(Service.ConsentUpdate, false, 0, "Messaging SDK initialization error!")]
    [InlineData(Service.ConsentUpdate, true, 20, "The messaging service didn't answer.")]
    [InlineData(Service.ConsentFormLoading, false, 0, "Error loading consent form")]
    [InlineData(Service.ConsentFormLoading, true, 20, "CMP form load/show timed out.")]
    [InlineData(Service.ConsentFormDisplay, false, 0, "Error showing consent form")]
    public void A_messaging_service_that_fails_or_is_late_never_holds_the_game_back(Service service, bool late, int seconds, string logged)
    {
        _host.Platform.SetCondition(service, late ? Condition.Slow(25) : Condition.Failing);
        Launch("fr-FR");
        Answer("Accept");
        Assert.InRange(Time.Real, seconds, seconds + 1);
        AssertLogged(logged);

        // The slow service answers after 25 seconds and the flow gave up at 20, so ten more
        // seconds go past that answer, which must not bring up a form any more.
        _host.Run(10);
        Assert.Empty(ScriptedInput.Tappable());
        Assert.False(Preferences.HasKey("conscmp") || Manager.NeedShowCmpButton());
        Assert.DoesNotContain(_host.Logged, entry => entry.Message.Contains("Consent signals applied"));
    }

    [Fact]
    public void Slow_lookups_and_a_slow_service_together_time_the_form_out()
    {
        // Neither delay reaches its own limit, seven seconds for a web lookup and twenty for the
        // messaging service, but together they take at least 24 and run into the limit of the
        // whole step.
        _host.Platform.SetCondition(Service.Web, Condition.Slow(6));
        _host.Platform.SetCondition(Service.ConsentUpdate, Condition.Slow(18));
        Launch("fr-FR");
        Answer("Accept");

        AssertLogged("CMP step skipped because of timeout.");
        Assert.True(Manager.CmpIsReadyButNotShown);
        var options = Manager.TryShowCmpIfNeverShown();
        _host.TapWhenReady("Reject all").Await(options);
        Assert.False(Manager.CmpIsReadyButNotShown);
    }

    [Theory]
    [InlineData("", Granted)]
    [InlineData("de", "Error updating consent information")]
    public void Offline_the_cached_country_decides_and_nothing_is_waited_for(string cached, string logged)
    {
        _host.Platform.SetCondition(Service.Network, Condition.Failing);
        // The locale names Germany in both cases, so the stored code alone makes the difference:
        // with de the consent update is tried and fails for want of a network.
        Launch("de-DE", prepare: () => Preferences.SetString("CMP_region_code", cached));
        Answer("Accept");

        AssertLogged(logged);
        Assert.InRange(Time.Real, 0, 1);
    }

    [Fact]
    public void Privacy_options_show_the_last_answer_and_apply_the_new_one_at_once()
    {
        Launch("pt-BR");
        Answer("Accept", "Accept all");
        Assert.True(Manager.NeedShowCmpButton());

        var options = Manager.ShowCmpFromSettings();
        // While the options are open, a second request returns at once, completed; the two
        // switches found below show that it opened no other form.
        Assert.True(Manager.ShowCmpFromSettings().IsCompleted);
        Assert.Equal([true, true], Scene.FindAll<ConsentSwitch>().Select(purpose => purpose.IsOn));
        // The tap turns Statistics off and leaves the other switch on, yet all four signals are
        // denied, because nothing counts without purpose 1.
        _host.TapWhenReady("Statistics").Tap("Save choices").Await(options);
        AssertLogged(Denied);

        Manager.RemoveConsent();
        Assert.False(Manager.GdprConsent || Manager.NeedShowCmpButton() || Outside.SharedPreferences.HasKey("IABTCF_TCString"));
    }

    [Fact]
    public void Gpp_mode_denies_everything_without_a_form()
    {
        Launch("de-DE", isGpp: true);
        Answer("Accept");
        AssertLogged(Denied, "GPP mode: CMP step skipped.");
    }

    [Fact]
    public void A_failure_inside_the_flow_skips_the_later_steps_and_still_completes()
    {
        // The callback gets the step's name and throws right after the terms, so the form of a
        // German launch never appears.
        Launch("de-DE", prepare: () => Manager.PexoStepFinishedCallback = step => throw new InvalidOperationException(step));
        Answer("Accept");
        AssertLogged("Pexo flow exception: System.InvalidOperationException: GdprStep");
    }

    [Fact]
    public void From_the_settings_the_terms_only_inform()
    {
        _host.Launch(ConsentContent.Register);
        var shown = Manager.ShowGdprUI(fromSettings: true, "HI");
        _host.Run(0.5);
        Assert.Subset(_host.Texts().ToHashSet(), new HashSet<string> { "स्वीकार करें", "Rumblock" });
        // Nobody has accepted them yet, so Escape doesn't stand for an answer.
        _host.Press(Key.Escape).Run(0.5);
        Assert.False(shown.IsCompleted);

        _host.Tap("Accept").Await(shown);
        Assert.False(Manager.GdprConsent || _host.IsShown("Terms"));
    }

    [Fact]
    public void A_legacy_hindi_font_gets_every_text_converted_but_the_companys_name()
    {
        _host.Launch(ConsentContent.Register);
        var localization = Resources.Load<UserConsentLocalization>("UserConsentLocalization")!;
        localization.SetLanguage("hi");
        var dialog = TermsDialog.Build("मैं <companyname> की", new(Font.Default, IsLegacyEncoded: true));
        Scene.Add(dialog.SceneObject);
        dialog.Initialize(() => { }, ConsentDialogContent.From(Resources.Load<UserConsentSettings>("UserConsentSettings")!, localization) with { CompanyName = "Twelve Chars" });
        _host.Frame();

        // The name splits the sentence into separate texts: the words around it become eSa and dh,
        // the name stays as it is, and the last entry is the converted label of the privacy link.
        Assert.Subset(_host.Texts().ToHashSet(), new HashSet<string> { "eSa", "Twelve Chars", "dh", "xksiuh;rk uhfr" });
    }

    void Launch(string locale, int daysLater = 0, bool isGpp = false, Action? prepare = null)
    {
        (_host.Platform.Locale, _completions) = (locale, 0);
        // The days count from the launch before and may be negative.
        _host.Calendar.Advance(TimeSpan.FromDays(daysLater));
        _host.Logged.Clear();
        _host.Launch(() =>
        {
            ConsentContent.Register();
            Outside.Analytics.CheckAndFixDependencies().Forget();
            // Runs after the registration, without which Manager can't be created, and before the
            // flow reads what it prepares.
            prepare?.Invoke();
            Manager.StartFlow(() => _completions++, isGpp);
        });
    }

    /// <summary>These taps, and no more, must bring the flow to its one completion.</summary>
    void Answer(params string[] taps)
    {
        foreach (string widget in taps)
            _host.TapWhenReady(widget);
        _host.RunUntil(() => _completions > 0);
        // RunUntil stops at the first completion, so two more frames give a second one the chance
        // to show up.
        _host.RunFrames(2);
        Assert.Equal(1, _completions);
        Assert.Empty(ScriptedInput.Tappable());
    }

    void AssertLogged(params string[] texts) => Assert.All(texts, text => Assert.Contains(_host.Logged, entry => entry.Message.Contains(text)));
}
