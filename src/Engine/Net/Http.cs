using System.Text;

namespace Rumblock.Engine;

public sealed record HttpRequest(string Url)
{
    public HttpMethod Method { get; set; } = HttpMethod.Get;
    public byte[]? Body { get; set; }
    public Dictionary<string, string> Headers { get; } = [];
    public TimeSpan Timeout { get; set; } = TimeSpan.MaxValue;
}

/// <summary>How a request ended. <see cref="Error"/> is set for a status outside 2xx too; the status is 0 when nothing answered.</summary>
public sealed record HttpResult(int Status, byte[] Body, string? Error)
{
    public DateTimeOffset? Date { get; init; }
    public bool TimedOut { get; init; }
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

    public static Task<HttpResult> Get(string url, TimeSpan timeout) => Send(new(url) { Timeout = timeout });

    /// <summary>Never throws: every failure is a result with an error.</summary>
    public static async Task<HttpResult> Send(HttpRequest description, CancellationToken cancellation = default)
    {
        if (!Uri.TryCreate(description.Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return Failure($"'{description.Url}' is not an HTTP address");

        using var finished = new CancellationTokenSource();
        try
        {
            var request = new HttpRequestMessage(description.Method, address) { Content = description.Body is { } body ? new ByteArrayContent(body) : null };
            foreach (var (name, value) in description.Headers)
                request.Headers.Add(name, value);
            var answer = _inProcess.TryGetValue(address.Host, out var handler)
                ? handler.SendAsync(request, finished.Token)
                : MainLoop.Background(SendOverNetwork(request, finished.Token));

            // Polled, not awaited: a continuation posted by another thread would land in an arbitrary frame.
            for (double deadline = Time.Real + description.Timeout.TotalSeconds; !answer.IsCompleted; await MainLoop.NextFrame())
            {
                if (cancellation.IsCancellationRequested)
                    return Failure("Request aborted");
                if (Time.Real >= deadline)
                    return Failure("Request timeout") with { TimedOut = true };
            }

            using var response = await answer;
            int status = (int)response.StatusCode;
            return new(status, await response.Content.ReadAsByteArrayAsync(), response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}")
            {
                Date = response.Headers.Date,
            };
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
