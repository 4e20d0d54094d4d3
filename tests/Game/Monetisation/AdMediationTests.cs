/*
 * Runs the game's ad mediation against a scripted provider, so that a test decides which notices
 * arrive and in what order. The constructor launches a game with ScriptedAds in Outside.Ads,
 * AwaitStart runs it until a rewarded ad is ready, and Request collects the answers in _answers.
 * Raise then plays the provider's part. xUnit makes a new instance for each case, so the answers
 * and the load count start from nothing.
 */
namespace Rumblock.Tests;

public sealed class AdMediationTests : IDisposable
{
    static readonly AdInfo _ad = new("unit", "network", "Revive", "REWARDED", 0.25);

    readonly ScriptedAds _ads = new();
    readonly TestGame _game;
    readonly List<string> _answers = [];

    public AdMediationTests() => _game = TestGame.Launched(prepare: () => Outside.Ads = _ads);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A row holds the notices, split at spaces, and the answers in the order they came. In the
    /// last row a second request arrives while the first is open: the first gets False, and the
    /// reward and the hide settle the second as True.
    /// </summary>
    [Theory]
    [InlineData("reward hide", "first True")]
    [InlineData("hide", "first False")]
    [InlineData("fail hide", "first False")]
    [InlineData("again reward hide", "first False, second True")]
    public void Every_request_is_answered_exactly_once(string notices, string answers)
    {
        AwaitStart();
        Request("first");
        foreach (string notice in notices.Split(' '))
        {
            if (notice == "again")
                Request("second");
            else
                _ads.Raise(notice, _ad);
        }
        Assert.Equal(answers, string.Join(", ", _answers));
    }

    [Fact]
    public void Two_revenue_notices_in_one_frame_give_two_reports_in_the_next()
    {
        AwaitStart();
        _game.Platform.Locale = "fr";
        _ads.Raise("pay", _ad);
        _ads.Raise("pay", _ad with { Revenue = 2 });
        // Counted after both notices, so a report logged while they were being raised would be
        // skipped here and the comparison would fail.
        int before = _game.Logged.Count;
        _game.Frame();

        const string Rest = "USD from network via scripted country=US ad_unit=unit ad_type=REWARDED placement=Revive";
        Assert.Equal([$"[Attribution] adRevenue: 0.25 {Rest}", $"[Attribution] adRevenue: 2 {Rest}"],
            _game.Logged.Skip(before).Select(entry => entry.Message).Where(line => line.StartsWith("[Attribution]")));
    }

    [Fact]
    public void Failed_loads_wait_twice_as_long_each_time_up_to_a_limit_until_one_succeeds()
    {
        // Without the game around it, since this takes minutes.
        _game.Launch(() => Outside.Ads = _ads);
        Scene.Add(new SceneObject("Ads")).Add<AdMediationRewarded>().Init("unit");
        // Raises one failed load and returns the game seconds until the next load is asked for.
        // The limit of 70 leaves room for the longest wait expected, 64.
        int SecondsToNextLoad()
        {
            var (loads, start) = (_ads.Loads, Time.Now);
            _ads.Raise("miss", _ad);
            _game.RunUntil(() => _ads.Loads > loads, limit: 70);
            return (int)MathF.Round(Time.Now - start);
        }

        // Each call adds one more failure in a row, so the wait doubles from 2 to 64 and then
        // stays there. ToList makes the calls happen once and in order before the comparison.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Enumerable.Range(0, 7).Select(_ => SecondsToNextLoad()).ToList());
        _ads.Raise("load", _ad);
        Assert.Equal(2, SecondsToNextLoad());
    }

    [Fact]
    public void The_service_gets_the_identifier_and_the_consent_and_its_key_stays_out_of_the_log()
    {
        AwaitStart();
        // Compares the key by its length, so that a failed assertion doesn't print the key itself.
        Assert.Equal((DataFolder.ReadText(FileIdentityProvider.FileName), true, 86), (_ads.UserId, _ads.HasUserConsent, _ads.SdkKey.Length));
        Assert.Equal(_ads.UserId, Outside.Attribution.CustomerUserId);
        Assert.Contains(_game.Logged, entry => entry.Message == "[Social] activate");
        Assert.DoesNotContain(_game.Logged, entry => entry.Message.Contains(_ads.SdkKey));
    }

    [Theory]
    [InlineData(true, "key")]
    [InlineData(false, "")]
    public void It_is_not_started_for_an_age_restricted_player_or_without_a_key(bool restricted, string key)
    {
        // Either condition alone has to keep ads from loading, and a request must still be
        // answered with False instead of being left open.
        Controllers.AdMediationService._isAgeRestrictedUser = restricted;
        Outside.Settings = new() { SdkKey = key };
        _game.RunUntil(_game.IsOnMenu);
        Request("first");
        Assert.Equal((0, "first False"), (_ads.Loads, Assert.Single(_answers)));
    }

    void AwaitStart() => _game.RunUntil(() => Controllers.AdMediationService.IsRewardedReady);

    void Request(string name) => Controllers.AdMediationService.ShowRewarded(watched => _answers.Add($"{name} {watched}"), "Revive");

    /// <summary>Is ready from its first load on, and raises the notices it is told to.</summary>
    sealed class ScriptedAds : IAdMediation
    {
        public event Action? Started;
        public event Action<AdInfo>? Loaded, LoadFailed, Displayed, DisplayFailed, RevenuePaid, Hidden;
        public event Action<AdReward, AdInfo>? RewardReceived;

        public int Loads { get; private set; }
        public string Name => "scripted";
        public bool VerboseLogging { get; set; }
        public string SdkKey { get; set; } = "";
        public string UserId { get; set; } = "";
        public bool HasUserConsent { get; set; }
        public bool DoNotSell { get; set; }

        /// <summary>
        /// Picks the event by its word and does nothing if it has no subscriber. Words not listed,
        /// such as "reward", fall to the last arm, which wraps RewardReceived because that event
        /// takes a reward as well.
        /// </summary>
        public void Raise(string notice, AdInfo ad) => (notice switch
        {
            "load" => Loaded,
            "miss" => LoadFailed,
            "fail" => DisplayFailed,
            "pay" => RevenuePaid,
            "hide" => Hidden,
            _ => info => RewardReceived?.Invoke(new("", 1), info),
        })?.Invoke(ad);

        /// <summary>
        /// Posted to the main loop instead of raised inside the call, so the caller isn't
        /// re-entered from its own Start.
        /// </summary>
        public void Start() => MainLoop.Post(() => Started?.Invoke());

        public void ShowDebugger() { }

        public void LoadRewarded(string unitId) => Loads++;

        public bool IsRewardedReady(string unitId) => Loads > 0;

        /// <summary>
        /// Raises only Displayed, which leaves the request open until the test sends the notices
        /// that end it.
        /// </summary>
        public void ShowRewarded(string unitId, string placement) => Displayed?.Invoke(_ad);
    }
}
