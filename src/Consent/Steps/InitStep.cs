/*
 * Settles CmpConsentStatus, on which CmpStep waits. The flow starts this step first but awaits it
 * last, so it overlaps with the terms dialog and with CmpStep's waiting. GPP mode and countries
 * that need no form are decided here without the messaging service; otherwise AskMessagingService
 * takes its status, and a recent answer overrules that.
 */
using Pexo.RegionUtility.Runtime;

namespace Pexo.Steps;

/// <summary>Finds out whether this player must be shown the consent form.</summary>
public sealed class InitStep : BaseStep
{
    public override async Task DoStep(UserConsentSettings settings, UserConsentLocalization? localization, UserConsentContext context)
    {
        context.SaveVersionOfPexoAsCurrent();
        var countries = settings.UpdateCountries();
        string region = await RegionCode.Get();
        // Started before the region lookup so that both run at once, but it has to end before
        // IsCmpRequiredForCountry is asked below.
        await countries;
        Log("Region is: " + region);

        if (context.IsGpp)
        {
            Log("GPP mode: skipping CMP initialization, denying Analytics consent signals, enabling analytics collection.");
            DoWithoutForm(context, granted: false);
        }
        else if (!context.CmpEverShown && !settings.IsCmpRequiredForCountry(region))
        {
            Log("Module decided, that CMP not required! Region is: " + region);
            DoWithoutForm(context, granted: true);
        }
        else
        {
            await AskMessagingService(context);
        }
    }

    /// <summary>
    /// NotRequired ends CmpStep's waiting and makes it skip the form, so the consent signals have
    /// to be set here.
    /// </summary>
    static void DoWithoutForm(UserConsentContext context, bool granted)
    {
        context.CmpConsentStatus = MessagingStatus.NotRequired;
        AnalyticsConsentManager.SetConsent(granted);
    }

    static async Task AskMessagingService(UserConsentContext context)
    {
        var update = Outside.Messaging.Update();
        // Three outcomes: no answer within 20 seconds gives the fixed text, a failed answer gives
        // its own message, and success gives null. The second await returns at once, as the task
        // has completed by then.
        string? error = !await WaitUntil(() => update.IsCompleted) ? "The messaging service didn't answer."
            : await update is { IsSuccess: false } failure ? failure.Message
            : null;

        // Nothing is awaited from here on: the form's step must never see a status that is about to be overruled.
        if (error == null)
        {
            TakeStatus(context, Outside.Messaging.Status);
        }
        else
        {
            Log("Error updating consent information: " + error);
            context.CmpInitializationError = true;
        }

        // An answer from the last 30 days wins over whatever was set above, even after an error,
        // and its consent is applied again for this launch.
        if (!context.CmpEverShown)
            return;
        Log("CMP was shown once, so we'll skip showing cmp!");
        context.CmpConsentStatus = MessagingStatus.Obtained;
        AnalyticsConsentManager.ApplyConsentFromForm();
    }

    static void TakeStatus(UserConsentContext context, MessagingStatus status)
    {
        // The service is asked only if the settings demand a form here or one was answered lately.
        // So its NotRequired becomes Required and CmpStep shows the form, unless the recent answer
        // then turns it into Obtained.
        if (status is MessagingStatus.NotRequired or MessagingStatus.Obtained)
        {
            Log("Force init CMP, since region is not EU&UK but require CMP in setup.");
            Log($"Result from provider is {status}");
            context.CmpConsentStatus = MessagingStatus.Required;
        }
        else
        {
            context.CmpConsentStatus = status;
            Log($"CMP consent status received from provider: {status}");
        }
    }
}
