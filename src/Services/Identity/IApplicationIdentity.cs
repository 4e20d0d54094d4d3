using Korvel.Common.Async.Operations;

namespace Korvel.Application.Identity;

/// <summary>One attempt to get the install's identifier.</summary>
public interface IApplicationIdentity
{
    Task<IOperationResult<string>> RequestAsync(CancellationToken token, TimeSpan timeout);
}
