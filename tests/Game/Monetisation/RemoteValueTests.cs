/*
 * Checks that remote or stored configuration the game can't use gives way to the defaults. Values
 * are written before the launch, AwaitBackend lets them be fetched, and Config is then compared
 * with a new RemoteConfigData, which holds the defaults. Some tests also start a run and count the
 * bonus offers, to show that the timings in play are usable too. StoredKey finds the copy that one
 * launch keeps for the next.
 */
namespace Rumblock.Tests;

public sealed class RemoteValueTests
{
    const string StoredKey = "F_R_C";

    /// <summary>Stands for a text that only just fits into the file.</summary>
    const string Huge = "huge";

    static RemoteConfigData Config => Controllers.backend.remoteConfig.Data.Value;

    public static TheoryData<string, string> OutOfRange => new()
    {
        { "RV_booster_start", "-1" },
        { "RV_booster_duration", "0" },
        { "RV_booster_duration", "-3" },
        { "RV_booster_repeat", "-12" },
        { "Idle_1m_cost", "-5" },
        { "Idle_1m_cost", "1e30" },
        { "Ads_InterstitialTimer", "-25" },
        { "Ads_Interstitial_Sessions", "-1" },
        { "Banner_Refresh_Time", "0" },
        { "ABTestGroup", Huge },
        { "Push_time", Huge },
        { "RV_booster_repeat", Huge },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_out_of_range_gives_the_default_with_one_short_line_that_names_the_key(string key, string json)
    {
        // The 100 characters held back leave room for the braces, the key and the quotes, so the
        // file itself is still accepted. Being all digits, the text also looks like a number to
        // RV_booster_repeat.
        string value = json == Huge ? $"\"{new string('7', FileRemoteConfig.LargestFile - 100)}\"" : json;
        using var game = TestGame.Launched(prepare: () => TestGame.SetRemoteConfig($$"""{ "{{key}}": {{value}} }""")).AwaitBackend();

        Assert.Equivalent(new RemoteConfigData(), Config);
        Assert.Contains($"'{key}'", Assert.Single(game.Errors));
        // The two bounds keep the huge value out of the log and out of the stored copy, which
        // still has to be written.
        Assert.All(game.Logged, entry => Assert.InRange(entry.Message.Length, 0, 2000));
        Assert.InRange(new FileInfo(PrefsPro.Patch(StoredKey)).Length, 1, 4096);
    }

    [Fact]
    public void An_oversize_file_is_ignored_whole()
    {
        // Pads valid JSON with 1,048,576 spaces, so size is the only reason to refuse it and "T"
        // must not come through.
        using var game = TestGame.Launched(prepare: () => TestGame.SetRemoteConfig($$"""{ "ABTestName": "T"{{new string(' ', 1 << 20)}} }""")).AwaitBackend();

        Assert.Equal("undefined", Config.ABTestName);
        Assert.Contains(FileRemoteConfig.FileName, Assert.Single(game.Errors));
    }

    [Fact]
    public void Offers_that_may_not_last_open_at_the_pace_of_the_defaults()
    {
        using var game = TestGame.Launched(prepare: () => TestGame.SetRemoteConfig("""{ "RV_booster_start": 0, "RV_booster_duration": 0, "RV_booster_repeat": 0 }""")).AwaitBackend().ReachMenu();
        int offers = 0;
        // Subscribed before the run starts, so that an offer in its first moments is counted.
        WindowManager.Instance.onShowWindow.Subscribe(window => offers += window is RVBonusesScreen ? 1 : 0);

        game.StartRun().Run(5);

        Assert.Equal(1, offers);
    }

    public static TheoryData<string> Unusable => ["foreign", "damaged", "out of range"];

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_stored_configuration_that_cant_be_used_leaves_the_defaults_when_the_back_end_fails(string stored)
    {
        // The first launch leaves a good stored copy, which is then replaced by a value of another
        // type, by text that isn't a configuration, or by one with zero timings.
        using var game = TestGame.Launched().AwaitBackend();
        if (stored == "foreign")
            PrefsPro.Set<List<string>>(StoredKey, ["15:00"]);
        else if (stored == "damaged")
            File.WriteAllText(PrefsPro.Patch(StoredKey), "junk");
        else
            PrefsPro.Set(StoredKey, new RemoteConfigData { RV_booster_duration = 0, RV_booster_repeat = 0 });
        // With the back end failing at the next launch, the choice is between the stored copy and
        // the defaults.
        game.Platform.SetCondition(Service.Analytics, Condition.Failing);

        game.Relaunch();
        Assert.Throws<InvalidOperationException>(() => game.Run(2));
        int offers = 0;
        WindowManager.Instance.onShowWindow.Subscribe(window => offers += window is RVBonusesScreen ? 1 : 0);
        game.ReachMenu().StartRun().Run(11);

        Assert.Equivalent(new RemoteConfigData(), Config);
        Assert.Equal(1, offers);
        // In all three cases the unusable copy is set aside under this name.
        Assert.True(File.Exists(PrefsPro.Patch(StoredKey) + ".damaged"));
    }
}
