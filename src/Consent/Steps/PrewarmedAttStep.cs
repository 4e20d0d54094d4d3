/*
 * Gets the tracking status through a callback, and either skips with a logged reason or goes on to
 * the base step and stores that the player has answered. ShowAtt runs it directly, so the
 * inherited IsStepReadyToDo, which returns false, doesn't hold it back.
 */
namespace Pexo.Steps;

/// <summary>The app-tracking prompt, asked only when the player's answer could still change something.</summary>
public sealed class PrewarmedAttStep : AttStep
{
    public override async Task DoStep(UserConsentSettings settings, UserConsentLocalization? localization, UserConsentContext context)
    {
        Log("ATT Step: get att status...");
        // Turns the callback into something to await. It must be called exactly once: a second
        // SetResult throws, and without a call the step never ends. CheckATTStatus calls it at
        // once with Authorised, so the step takes the skip branch.
        var answer = new TaskCompletionSource<ATTManagerAuthorizationStatus>();
        UserConsentManager.Instance.CheckATTStatus(answer.SetResult);
        var status = await answer.Task;
        Log($"ATT Step: status received: {status}");

        if (ReasonToSkip(status, context) is { } reason)
        {
            Log("ATT Step: skip step!");
            Log($"ATT Step: prewarm window skipped, since ATT is {reason}.");
            Log("Prewarm returned false");
            return;
        }

        Log("Fake prewarm");
        if (status == ATTManagerAuthorizationStatus.Denied)
        {
            Log("ATT Step: open application settings");
            return;
        }
        await base.DoStep(settings, localization, context);
        context.SetAttAnswered();
    }

    /// <summary>
    /// Null means go on. Denied gives a reason only while no answer is stored; with one stored it
    /// gives null, as NotDetermined does.
    /// </summary>
    static string? ReasonToSkip(ATTManagerAuthorizationStatus status, UserConsentContext context) => status switch
    {
        ATTManagerAuthorizationStatus.Authorised or ATTManagerAuthorizationStatus.Restricted => "provided",
        ATTManagerAuthorizationStatus.Denied when !context.AttEverAnswered => "forbidden on system level",
        _ => null,
    };
}
