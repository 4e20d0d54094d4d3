/*
 * Opens the privacy options on the player's demand, outside the start-up flow, and applies the
 * changed consent. A static flag lets one run through at a time; a second call returns at once
 * without waiting for the first.
 */
namespace Pexo.Steps;

/// <summary>Shows the privacy options, in which the player changes an earlier answer.</summary>
public sealed class SettingsCmpStep : BaseStep
{
    /// <summary>
    /// Static, so it also holds between different instances of the step.
    /// </summary>
    static bool _isShowing;

    static SettingsCmpStep() => Statics.Register(typeof(SettingsCmpStep));

    public override bool IsStepReadyToDo(UserConsentContext context) => Outside.Messaging.PrivacyOptions == PrivacyOptionsRequirement.Required;

    public override async Task DoStep(UserConsentSettings settings, UserConsentLocalization? localization, UserConsentContext context)
    {
        if (_isShowing)
        {
            Log("Another instance of CMP settings is showing, or preparing to show!");
            return;
        }

        // Set before the first await, so a call that comes while the form is still loading already
        // finds it.
        _isShowing = true;
        try
        {
            await ShowOptions(context);
        }
        finally
        {
            // Cleared even when showing throws; otherwise every later call would be turned away.
            _isShowing = false;
        }
        Log("Settigns cmp is finished");
        // Starts the 30 days of the answer anew, unless the messaging service has failed at some
        // point in this launch.
        ApplyConsent(context);
    }

    static async Task ShowOptions(UserConsentContext context)
    {
        Log("Show CMP from settings!");
        var loading = Outside.Messaging.LoadForm();
        Log("Waiting for CMP consent.");
        // The options are shown only after a successful load. Neither await has a time limit,
        // unlike the loading in CmpStep.
        if (await loading is { IsSuccess: false } notLoaded)
            Fail(context, "Error loading privacy options form: " + notLoaded.Message);
        else if (await Outside.Messaging.ShowPrivacyOptionsForm() is { IsSuccess: false } notShown)
            Fail(context, "Error showing privacy options form: " + notShown.Message);
        else
            AnalyticsConsentManager.ApplyConsentFromForm(); // A withdrawn consent counts from this moment.
    }
}
