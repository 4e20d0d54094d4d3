using System.Text.Json;

namespace Game;

public enum ADSEventType { Available, Started, Watched }

/// <summary>Local records of play as JSON text, beside the analytics events. The game keeps and sends none of them.</summary>
public sealed class AnalyticSender : Component
{
    /// <summary>Play time is rounded down to this many seconds.</summary>
    const int TimeStep = 10;

    static AnalyticSender() => Statics.Register(typeof(AnalyticSender));

    /// <summary>A record's name and its text.</summary>
    public static event Action<string, string>? Recorded;

    public static void VideoAds(ADSEventType type, string placement, bool interstitial, string result)
    {
        string? name = type switch
        {
            ADSEventType.Available => "video_ads_available",
            ADSEventType.Started => "video_ads_started",
            ADSEventType.Watched => "video_ads_watch",
            _ => null,
        };
        if (name != null)
            Send(name, ("ad_type", interstitial ? "interstitial" : "rewarded"), ("placement", placement), ("result", result), ("connection", Outside.Web.IsReachable ? 1 : 0));
    }

    public void OnTestFPS(int framesPerSecond) => Send("fps_test", ("fps_count", framesPerSecond));

    public void OnQualitySwitch(int level) => Send("quality_switch", ("quality_level", level));

    public void OnGetKillBonus(int playerSize) => Send("get_kill_bonus", ("player_size", playerSize));

    public void OnUnlockItem(string dataKey) => Send("unlock_item", ("item_type", dataKey));

    protected override void OnCreate() => Controllers.AnalyticSender = this;

    protected override void OnEnable()
    {
        Events.OnGameStarted += OnGameStarted;
        Events.OnGameLose += OnGameLose;
        Events.OnGameWin += OnGameWin;
        Events.OnUpdateBonus += OnUpdateBonus;
        Events.OnUpgrade += OnUpgrade;
    }

    protected override void OnDisable()
    {
        Events.OnGameStarted -= OnGameStarted;
        Events.OnGameLose -= OnGameLose;
        Events.OnGameWin -= OnGameWin;
        Events.OnUpdateBonus -= OnUpdateBonus;
        Events.OnUpgrade -= OnUpgrade;
    }

    static void OnGameStarted() => Send("level_start", LevelValues());

    static void OnGameLose() => SendFinish("lose");

    static void OnGameWin(bool lastStage) => SendFinish("win");

    static void OnUpdateBonus(BonusType type, int level, int delta) => Send("get_bonus", ("bonus_name", type.ToString()), ("bonus_level", level + delta));

    static void OnUpgrade(UpgradeType type, int level) => Send("get_upgrade", ("upgrade_name", type.ToString()), ("upgrade_level", level));

    static void SendFinish(string result) => Send("level_finish",
        [.. LevelValues(), ("result", result), ("time", (int)Controllers.Level.TimePlay / TimeStep * TimeStep), ("progress", Controllers.Level.Progress)]);

    static (string, object)[] LevelValues()
    {
        var state = App.PlayerState;
        return [("level_number", state.PlayerLevel), ("level_name", $"{state.PlayerLevel}-{state.PlayerStage}"), ("level_count", state.LevelCount)];
    }

    static void Send(string name, params (string Name, object Value)[] values) =>
        Recorded?.Invoke(name, JsonSerializer.Serialize(new OrderedDictionary<string, object>(values.Select(value => KeyValuePair.Create(value.Name, value.Value)))));
}
