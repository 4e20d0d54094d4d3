/*
 * Runs each request through ProviderIdentity, first cancelling the previous one through the linked
 * source kept in _source, so that a caller gets a failed result where an exception would have
 * escaped.
 */
using Korvel.Common.Async.Operations;

namespace Korvel.Application.Identity;

/// <summary>Keeps one request in flight at a time, and turns its exceptions into results.</summary>
public sealed class PlatformIdentity : IApplicationIdentity
{
    readonly IApplicationIdentity _identity = new ProviderIdentity();
    CancellationTokenSource? _source;

    public async Task<IOperationResult<string>> RequestAsync(CancellationToken token, TimeSpan timeout)
    {
        _source?.Cancel();
        _source?.Dispose();
        _source = CancellationTokenSource.CreateLinkedTokenSource(token);
        try
        {
            return await _identity.RequestAsync(_source.Token, timeout);
        }
        catch (Exception exception)
        {
            // TaskCanceledException derives from OperationCanceledException, so its arm has to
            // come first to be reached.
            return ApplicationIdentity.Failure(exception switch
            {
                TaskCanceledException => nameof(TaskCanceledException),
                OperationCanceledException => nameof(OperationCanceledException),
                _ => $"Unexpected exception: {exception}",
            });
        }
    }
}
