using System.Text;

namespace Rumblock.Engine;

/// <summary>How a request ended. <see cref="Error"/> is set for a status outside 2xx too; the status is 0 when nothing answered.</summary>
public sealed record HttpResult(int Status, byte[] Body, string? Error)
{
    public bool Succeeded => Error == null;
    public string Text => Encoding.UTF8.GetString(Body);
}

/// <summary>The game's HTTP client, with ordinary certificate checks and time-outs on the host's clock.</summary>
public static class Http
{
    const int LargestBody = 64 << 20;

    static readonly Lazy<HttpClient> _network = new(() => new() { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LargestBody });
    static readonly Dictionary<string, HttpMessageInvoker> _inProcess = new(StringComparer.OrdinalIgnoreCase);

    static Http() => Statics.Register(typeof(Http), _inProcess.Clear);

    /// <summary>Requests to this host go to the handler and never leave the process.</summary>
    public static void Serve(string host, HttpMessageHandler handler) => _inProcess[host] = new(handler);

    public static Task<HttpResult> Get(string url, TimeSpan timeout) => Send(HttpMethod.Get, url, timeout);

    /// <summary>Never throws: every failure is a result with an error.</summary>
    /// <param name="inspect">Sees the response, for its headers.</param>
    public static async Task<HttpResult> Send(HttpMethod method, string url, TimeSpan timeout, Action<HttpResponseMessage>? inspect = null)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return Failure($"'{url}' is not an HTTP address");

        using var finished = new CancellationTokenSource();
        try
        {
            var request = new HttpRequestMessage(method, address);
            var answer = _inProcess.TryGetValue(address.Host, out var handler)
                ? handler.SendAsync(request, finished.Token)
                : MainLoop.Background(SendOverNetwork(request, finished.Token));

            // Polled, not awaited: a continuation posted by another thread would land in an arbitrary frame.
            for (double deadline = Time.Real + timeout.TotalSeconds; !answer.IsCompleted; await MainLoop.NextFrame())
            {
                if (Time.Real >= deadline)
                    return Failure("Request timeout");
            }

            using var response = await answer;
            inspect?.Invoke(response);
            int status = (int)response.StatusCode;
            return new(status, await response.Content.ReadAsByteArrayAsync(), response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}");
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or OperationCanceledException)
        {
            return Failure(exception.Message);
        }
        finally
        {
            finished.Cancel();
        }
    }

    static Task<HttpResponseMessage> SendOverNetwork(HttpRequestMessage request, CancellationToken cancellation) =>
        Task.Run(() => _network.Value.SendAsync(request, cancellation), cancellation);

    static HttpResult Failure(string error) => new(0, [], error);
}
