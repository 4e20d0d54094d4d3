using System.Text.Json;
using System.Text.Json.Serialization;

namespace Rumblock.Services;

/// <summary>
/// The built-in analytics back end: one JSON line for each event, in the data folder. Nothing is written
/// without consent to analytics storage. Until the back end has started and that consent has been given or
/// refused (in this launch or an earlier one), events wait in memory.
/// </summary>
public sealed class FileAnalytics : IAnalyticsBackend
{
    public const string FileName = "analytics.jsonl";

    const string ConsentKey = "AnalyticsStorageConsent";
    const long LargestFile = 1 << 20;
    const int MostWaiting = 500;

    static readonly JsonSerializerOptions _json = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    readonly CappedFile _file = new(DataFolder.PathOf(FileName), LargestFile);
    readonly OrderedDictionary<string, string> _userProperties = [];
    readonly Queue<string> _waiting = [];
    bool _started;
    bool _collecting = true;

    static ConsentStatus? StorageConsent => Enum.TryParse<ConsentStatus>(Preferences.GetString(ConsentKey), out var status) ? status : null;

    bool IsRefused => !_collecting || StorageConsent == ConsentStatus.Denied;

    public async Task<DependencyStatus> CheckAndFixDependencies()
    {
        _started = await Service.Analytics.Answer();
        Flush();
        return _started ? DependencyStatus.Available : DependencyStatus.Unavailable;
    }

    public void SetCollectionEnabled(bool enabled)
    {
        RequireStarted();
        _collecting = enabled;
        Flush();
    }

    // The other signals concern ads, about which nothing personal is recorded here.
    public void SetConsent(IReadOnlyDictionary<ConsentType, ConsentStatus> signals)
    {
        // A refusal counts even before the start, or a late start would write on the strength of an older consent.
        if (signals.TryGetValue(ConsentType.AnalyticsStorage, out var status) && (_started || status == ConsentStatus.Denied))
        {
            Preferences.SetString(ConsentKey, status.ToString());
            Preferences.Save();
            Flush();
        }
        RequireStarted();
    }

    public void SetUserProperty(string name, string value) => _userProperties[name] = value;

    public void LogEvent(string name, params IReadOnlyList<EventParameter> parameters)
    {
        if (IsRefused || _waiting.Count >= MostWaiting)
            return;
        OrderedDictionary<string, object> values = [];
        foreach (var parameter in parameters)
            values[parameter.Name] = parameter.Value;
        _waiting.Enqueue(JsonSerializer.Serialize(new { time = Time.UtcNow, name, parameters = values, user = _userProperties }, _json));
        Flush();
    }

    void Flush()
    {
        if (IsRefused)
            _waiting.Clear();
        if (!_started || StorageConsent != ConsentStatus.Granted)
            return;
        while (_waiting.TryDequeue(out string? line))
            _file.TryAppend(line);
    }

    void RequireStarted()
    {
        if (!_started)
            throw new BackendNotStartedException();
    }
}
