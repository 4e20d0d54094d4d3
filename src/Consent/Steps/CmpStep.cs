/*
 * Waits for the status that InitStep, running alongside in the flow, puts into the shared context,
 * and shows the form if that status is Required. DoStep tries the reasons to skip in turn, and
 * each of them ends the step normally, so the flow goes on. Failures travel through
 * CmpInitializationError, which ShowForm sets and ApplyConsent reads.
 */
namespace Pexo.Steps;

/// <summary>Shows the consent form when <see cref="InitStep"/> has found that it is required.</summary>
public sealed class CmpStep : BaseStep
{
    public override async Task DoStep(UserConsentSettings settings, UserConsentLocalization? localization, UserConsentContext context)
    {
        Log("CMP step started.");
        if (context.IsGpp)
        {
            Log("GPP mode: CMP step skipped.");
        }
        else if (!await WaitForStatus(context))
        {
            Log("CMP step skipped because of timeout. Probably poor internet connection.");
        }
        else if (context.CmpInitializationError)
        {
            UserConsentManager.LogError("CMP step skipped. Messaging SDK initialization error! See logs above.");
        }
        else if (context.CmpConsentStatus != MessagingStatus.Required)
        {
            Log($"CMP step skipped because consent status: {context.CmpConsentStatus}");
        }
        else
        {
            await ShowForm(context);
            AnalyticsConsentManager.ApplyConsentFromForm();
            Log("CMP consent is done.");
            // Stores the time of the answer only if the error flag is unset. After a failed or
            // late form nothing is stored, so this attempt doesn't count as an answer at the next
            // launch.
            ApplyConsent(context);
        }
    }

    static Task<bool> WaitForStatus(UserConsentContext context)
    {
        bool online = Outside.Web.IsReachable;
        if (!online)
            Log("CMP step waiting is set to 0, since there is no internet connection. We shouldn't wait.");
        // Offline, with a limit of 0, the condition is tested now and once more a frame later
        // before the deadline has passed, so a status that is already there still counts.
        return WaitUntil(() => context.CmpInitializationError || context.CmpConsentStatus != MessagingStatus.Unknown, online ? MaxTimeWaitingCmp : 0);
    }

    // Only the loading has a time limit. A form that comes later is dropped: the game is running by then.
    static async Task ShowForm(UserConsentContext context)
    {
        Log("Try load and show consent form.");
        var loading = Outside.Messaging.LoadForm();
        if (!await WaitUntil(() => loading.IsCompleted))
        {
            Log("CMP form load/show timed out.");
            context.CmpInitializationError = true;
            return;
        }

        // The task has completed, so this doesn't wait: it unwraps the result or rethrows the
        // loading's exception, which RunFlow catches.
        var loaded = await loading;
        if (!loaded.IsSuccess)
        {
            Fail(context, "Error loading consent form: " + loaded.Message);
        }
        else if (await loaded.Result!.Show() is { IsSuccess: false } failure)
        {
            Fail(context, "Error showing consent form: " + failure.Message);
        }
        else
        {
            context.CmpConsentStatus = Outside.Messaging.Status;
            context.SetCmpShownThisTime();
            Log($"Consent form loaded and shown. Consent status: is {context.CmpConsentStatus}");
        }
    }
}
