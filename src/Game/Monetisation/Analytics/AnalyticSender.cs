/*
 * Turns moments of play into named JSON records and hands them to the listeners of Recorded. While
 * the component is enabled, game events reach its private handlers, which gather values and go
 * through SendEvent to SendStatic. Ad steps come in through the static VideoAds, which needs no
 * instance. Level values are read when the record is made, not when the level began.
 */
using System.Text.Json;

namespace Game;

public enum ADSEventType { Available, Started, Watched }

/// <summary>Local records of play as JSON text, beside the analytics events. The game keeps and sends none of them.</summary>
public sealed class AnalyticSender : Component
{
    /// <summary>Play time is rounded down to this many seconds.</summary>
    const int TimeStep = 10;

    static AnalyticSender() => Statics.Register(typeof(AnalyticSender));

    public const string CONST_level_start = "level_start", CONST_level_finish = "level_finish";
    public const string CONST_level_number = "level_number", CONST_level_name = "level_name";
    public const string VIDEO_ADS_AVAILABLE = "video_ads_available", VIDEO_ADS_STARTED = "video_ads_started", VIDEO_ADS_WATCH = "video_ads_watch";

    /// <summary>A record's name and its text.</summary>
    public static event Action<string, string>? Recorded;

    /// <summary>
    /// Read afresh from the player's state on each use, so a record shows the state at the moment
    /// its event is raised.
    /// </summary>
    public int playerLevel => App.PlayerState.PlayerLevel;
    public int playerStage => App.PlayerState.PlayerStage;
    public int levelCount => App.PlayerState.LevelCount;
    /// <summary>
    /// Level 3, stage 2 gives "3-2".
    /// </summary>
    public string levelName => $"{playerLevel}-{playerStage}";

    /// <summary>Seconds, rounded down to a multiple of <see cref="TimeStep"/>.</summary>
    public float playTime => (int)Controllers.Level.TimePlay / TimeStep * TimeStep;

    public float progress => Controllers.Level.Progress;

    public static void VideoAds(ADSEventType type, string placement, bool interstitial, string result)
    {
        // A type without a name here gives null and leaves no record, so a new enum member needs
        // its own case.
        string? name = type switch
        {
            ADSEventType.Available => VIDEO_ADS_AVAILABLE,
            ADSEventType.Started => VIDEO_ADS_STARTED,
            ADSEventType.Watched => VIDEO_ADS_WATCH,
            _ => null,
        };
        // The connection is written as a number: 1 when the web is reachable, otherwise 0.
        if (name != null)
            SendStatic(name, ("ad_type", interstitial ? "interstitial" : "rewarded"), ("placement", placement), ("result", result), ("connection", Outside.Web.IsReachable ? 1 : 0));
    }

    /// <summary>The record name isn't part of the text.</summary>
    public static void SendStatic(string name, params (string Name, object Value)[] values) =>
        Recorded?.Invoke(name, JsonSerializer.Serialize(new OrderedDictionary<string, object>(values.Select(value => KeyValuePair.Create(value.Name, value.Value)))));

    /// <summary>
    /// Value names must differ within one record: SendStatic puts them in a dictionary, which
    /// throws on a repeated key once anyone listens to Recorded. They are written in the order
    /// given.
    /// </summary>
    public void SendEvent(string name, params (string Name, object Value)[] values) => SendStatic(name, values);

    public void OnTestFPS(int framesPerSecond) => SendEvent("fps_test", ("fps_count", framesPerSecond));

    public void OnQualitySwitch(int level) => SendEvent("quality_switch", ("quality_level", level));

    public void OnGetKillBonus(int playerSize) => SendEvent("get_kill_bonus", ("player_size", playerSize));

    public void OnUnlockItem(string dataKey) => SendEvent("unlock_item", ("item_type", dataKey));

    protected override void OnCreate() => Controllers.AnalyticSender = this;

    /// <summary>
    /// OnDisable must remove exactly what is added here. A handler left behind would record its
    /// event twice after the component is enabled again.
    /// </summary>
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

    void OnGameStarted() => SendEvent(CONST_level_start, LevelValues());

    void OnGameLose() => SendFinish("lose");

    /// <summary>
    /// Each won stage is recorded alike, whether or not it is the last.
    /// </summary>
    void OnGameWin(bool lastStage) => SendFinish("win");

    /// <summary>
    /// Records the level after the change: level 2 with a delta of 1 is sent as 3.
    /// </summary>
    void OnUpdateBonus(BonusType type, int level, int delta) => SendEvent("get_bonus", ("bonus_name", type.ToString()), ("bonus_level", level + delta));

    void OnUpgrade(UpgradeType type, int level) => SendEvent("get_upgrade", ("upgrade_name", type.ToString()), ("upgrade_level", level));

    /// <summary>
    /// Adds the outcome to the values that the start record carries, so the two can be matched. A
    /// play time of 47.8 s is cut to 47, then stepped down to 40; progress just loses its fraction.
    /// </summary>
    void SendFinish(string result) => SendEvent(CONST_level_finish, [.. LevelValues(), ("result", result), ("time", (int)playTime), ("progress", (int)progress)]);

    (string, object)[] LevelValues() => [(CONST_level_number, playerLevel), (CONST_level_name, levelName), ("level_count", levelCount)];
}
