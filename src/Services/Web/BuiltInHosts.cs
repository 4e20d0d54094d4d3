/*
 * Answers requests for the three built-in hosts without touching the network. Web registers one
 * handler for each of the Names, and each request passes the simulated network, then the simulated
 * server, before its host and path choose the body.
 */
using System.Net;
using System.Text.Json;

namespace Rumblock.Services;

/// <summary>Answers for the hosts used out of the box. Their names are reserved, so no resolver knows them.</summary>
sealed class BuiltInHosts : HttpMessageHandler
{
    public const string Probe = "probe.rumblock.invalid";
    public const string Content = "content.rumblock.invalid";
    public const string Country = "country.rumblock.invalid";
    public const string CmpRegionsPath = "/cmpregions";
    public const string MyCountryPath = "/mycountry";

    const string CmpRegions = "at,be,bg,hr,cy,cz,dk,ee,fi,fr,de,gr,hu,ie,it,lv,lt,lu,mt,nl,pl,pt,ro,sk,si,es,se,uk,gb,no,li,is,br,ch";

    /// <summary>
    /// Web also checks its hosts against this list to decide whether reachability depends on the
    /// real network.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = [Probe, Content, Country];

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        // A failing network throws, as a lost connection would, whereas a failing server below
        // still answers, with status 503.
        if (!await Service.Network.Answer())
            throw new HttpRequestException("The network is unreachable.");
        if (!await Service.Web.Answer())
            return new(HttpStatusCode.ServiceUnavailable);

        // Host and path must match as a pair, so the probe host answers 404 for "/mycountry". The
        // query plays no part.
        string? body = (request.RequestUri!.Host, request.RequestUri.AbsolutePath) switch
        {
            (Probe, "/") => "ok",
            (Content, CmpRegionsPath) => CmpRegions,
            (Country, MyCountryPath) => JsonSerializer.Serialize(new { country_code = Region.OfDevice ?? "" }),
            _ => null,
        };
        return body == null ? new(HttpStatusCode.NotFound) : new(HttpStatusCode.OK) { Content = new StringContent(body) };
    }
}
