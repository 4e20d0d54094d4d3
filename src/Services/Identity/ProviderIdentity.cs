using Korvel.Common.Async;
using Korvel.Common.Async.Operations;
using Rumblock.Services;

namespace Korvel.Application.Identity;

/// <summary>Asks the <see cref="IIdentityProvider"/> and waits for its callback.</summary>
sealed class ProviderIdentity : IApplicationIdentity
{
    public async Task<IOperationResult<string>> RequestAsync(CancellationToken token, TimeSpan timeout)
    {
        // Each request has its own result, replaced whole by whichever thread answers.
        var result = ApplicationIdentity.Failure("");
        Outside.Identity.GetAppId(id => result = new(id, true, ""), message => result = ApplicationIdentity.Failure(message ?? "Null"));

        var (timedOut, cancelled) = await Tasks.WaitWhileOrTimeout(() => result is { Result: null or "", Message: "" }, timeout, token);
        return timedOut ? ApplicationIdentity.Failure(FormattableString.Invariant($"Timeout ({timeout.TotalSeconds}s)"))
            : cancelled ? ApplicationIdentity.Failure("Operation cancelled")
            : result;
    }
}
