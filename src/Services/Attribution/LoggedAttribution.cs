/*
 * Writes each attribution call to the log and makes up the conversion answer itself. Initialize
 * must come before Start, because Start leads to Convert, which reports to the listener stored by
 * Initialize and drops the answer if there is none.
 */
using System.Globalization;

namespace Rumblock.Services;

/// <summary>The built-in attribution service: it notes its calls in the log, leaving out the key, and finds every install organic.</summary>
public sealed class LoggedAttribution : IAttribution
{
    IConversionListener? _listener;

    public bool IsDebug { get; set; }
    public string CustomerUserId { get; set; } = "";

    public void Initialize(string devKey, string appId, IConversionListener? listener)
    {
        _listener = listener;
        WriteLog("initialize", $"app={appId} debug={IsDebug}");
    }

    public void Start()
    {
        WriteLog("start", $"user={CustomerUserId}");
        Convert().Forget();
    }

    /// <summary>
    /// The invariant culture keeps the amount's decimal point the same on every machine, as in 0.5.
    /// </summary>
    public void ReportAdRevenue(AdRevenue revenue, IReadOnlyList<(string Name, string Value)> extras) => WriteLog("adRevenue", string.Create(
        CultureInfo.InvariantCulture,
        $"{revenue.Amount} {revenue.Currency} from {revenue.Network} via {revenue.Mediation} {string.Join(' ', extras.Select(extra => $"{extra.Name}={extra.Value}"))}"));

    public void WriteLog(string tag, string text) => Log.Info($"[Attribution] {tag}: {text}");

    async Task Convert()
    {
        // A healthy service answers without waiting, so the listener can be called before Start
        // returns; a silent one leads to neither callback.
        if (await Service.Attribution.Answer())
            _listener?.OnConversionDataSuccess("""{"status":"organic"}""");
        else
            _listener?.OnConversionDataFail("The service is unavailable.");
    }
}
