namespace Rumblock.Services;

/// <summary>The addresses that the game requests with <see cref="Http"/>. The built-in hosts are answered inside the process.</summary>
public sealed class Web
{
    readonly bool _usesRealHost;

    public Web(ServiceSettings settings)
    {
        var (probe, content, country) =
            (ServiceSettings.RootOf(settings.ProbeHost), ServiceSettings.RootOf(settings.ContentHost), ServiceSettings.RootOf(settings.CountryHost));
        ProbeUrl = probe.AbsoluteUri;
        CmpRegionsUrl = new Uri(content, BuiltInHosts.CmpRegionsPath).AbsoluteUri;
        MyCountryUrl = new Uri(country, BuiltInHosts.MyCountryPath).AbsoluteUri;
        _usesRealHost = !Array.TrueForAll([probe, content, country], root => root.IsLoopback || BuiltInHosts.Names.Contains(root.Host));
        foreach (string host in BuiltInHosts.Names)
            Http.Serve(host, new BuiltInHosts());
    }

    public string ProbeUrl { get; }

    /// <summary>Answers the countries that need the consent form, such as "at,be,bg".</summary>
    public string CmpRegionsUrl { get; }

    /// <summary>Answers JSON with the field "country_code".</summary>
    public string MyCountryUrl { get; }

    /// <summary>The game's one test of reachability: hosts on this machine need no network.</summary>
    public bool IsReachable => _usesRealHost ? Application.Platform.IsNetworkReachable : Conditions.Of(Service.Network) != Condition.Failing;
}
