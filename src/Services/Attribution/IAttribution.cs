namespace Rumblock.Services;

/// <param name="Network">Who paid.</param>
/// <param name="Mediation">The <see cref="IAdMediation.Name"/> of the service that showed the ad.</param>
public sealed record AdRevenue(string Network, string Mediation, string Currency, double Amount);

/// <summary>Hears where an install or a launch came from.</summary>
public interface IConversionListener
{
    void OnConversionDataSuccess(string data);

    void OnConversionDataFail(string error);

    void OnAppOpenAttribution(string data);

    void OnAppOpenAttributionFailure(string error);
}

/// <summary>Ties installs and ad revenue to the campaigns that brought them.</summary>
public interface IAttribution
{
    bool IsDebug { get; set; }
    string CustomerUserId { get; set; }

    void Initialize(string devKey, string appId, IConversionListener? listener);

    void Start();

    void ReportAdRevenue(AdRevenue revenue, IReadOnlyList<(string Name, string Value)> extras);

    void WriteLog(string tag, string text);
}
