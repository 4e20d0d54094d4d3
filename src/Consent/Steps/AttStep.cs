namespace Pexo.Steps;

/// <summary>The system's app-tracking prompt. This platform has none, so the flow skips it.</summary>
public class AttStep : BaseStep
{
    public override bool IsStepReadyToDo(UserConsentContext context) => false;

    public override Task DoStep(UserConsentSettings settings, UserConsentLocalization? localization, UserConsentContext context)
    {
        Log($"ATT dialog is ignored on {Environment.OSVersion.Platform}");
        return Task.CompletedTask;
    }
}
