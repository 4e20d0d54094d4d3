/*
 * Asks the replaceable Identity for the install's identifier until an attempt succeeds or the
 * attempts run out. RequestAsync hands the outcome to Completed and then to its caller, so
 * Completed hears once per request, not per attempt. RetrieveAsync holds the loop and gathers the
 * failure messages into one.
 */
using System.Text;
using Korvel.Common.Async.Operations;

namespace Korvel.Application.Identity;

/// <summary>Gets the install's identifier, with a time-out and retries. A failure is a result, never an exception.</summary>
public static class ApplicationIdentity
{
    const string LogPrefix = "[ApplicationIdentity]: ";

    /// <summary>
    /// Static initialisers run before this constructor, so their nulls can't overwrite these
    /// defaults. The empty Completed lets RequestAsync call it without a null check.
    /// </summary>
    static ApplicationIdentity() => Statics.Register(typeof(ApplicationIdentity), () => (Identity, Completed) = (new PlatformIdentity(), static _ => { }));

    public static Version Version { get; } = new(1, 5, 1);
    public static IApplicationIdentity Identity { get; set; } = null!;

    /// <summary>Gets every final result.</summary>
    public static Action<IOperationResult<string>> Completed { get; set; } = null!;

    public static Task<IOperationResult<string>> RequestAsync() => RequestAsync(new());

    public static async Task<IOperationResult<string>> RequestAsync(Options options)
    {
        var result = await RetrieveAsync(options);
        Completed(result);
        return result;
    }

    internal static OperationResult<string> Failure(string message) => new("", false, message);

    static async Task<IOperationResult<string>> RetrieveAsync(Options options)
    {
        // Negative retries count as none: 1 gives two attempts, -3 gives one.
        int attempts = Math.Max(0, options.RetryAttempts) + 1;
        var failures = new StringBuilder();
        for (int attempt = 1; attempt <= attempts; attempt++)
        {
            var result = await Identity.RequestAsync(options.Token, options.Timeout);
            if (result.IsSuccess)
            {
                Log(result.Result);
                return result;
            }

            failures.Append($"\n({attempt}) {result.Message}\n");
            await MainLoop.Delay(options.RetryInterval);
        }

        string message = $"Failed to request application identity after {attempts} attempts:\n{failures}";
        Log(message);
        return Failure(LogPrefix + message);
    }

    /// <summary>
    /// The full name is needed because this method hides the engine's Log class here.
    /// </summary>
    static void Log(string text) => Rumblock.Engine.Log.Info(LogPrefix + text);
}
