namespace Pexo.Steps;

/// <summary>One stage of the consent flow.</summary>
public abstract class BaseStep
{
    /// <summary>The most unscaled seconds that a step waits for the messaging service.</summary>
    public const float MaxTimeWaitingCmp = 20;

    public virtual bool IsStepReadyToDo(UserConsentContext context) => true;

    public abstract Task DoStep(UserConsentSettings settings, UserConsentLocalization? localization, UserConsentContext context);

    protected static void Log(string message) => UserConsentManager.Log(message);

    /// <summary>Records a failure of the messaging service.</summary>
    protected static void Fail(UserConsentContext context, string message)
    {
        context.CmpInitializationError = true;
        UserConsentManager.LogError(message);
    }

    /// <summary>Tests at once and then every frame. False when the time ran out.</summary>
    protected static async Task<bool> WaitUntil(Func<bool> condition, float limit = MaxTimeWaitingCmp)
    {
        for (float deadline = Time.Unscaled + limit; !condition(); await MainLoop.NextFrame())
        {
            if (Time.Unscaled > deadline)
                return false;
        }
        return true;
    }

    /// <summary>Notes the time of the player's answer, unless an error may have kept them from giving one.</summary>
    protected static void ApplyConsent(UserConsentContext context)
    {
        if (!context.CmpInitializationError)
            context.SetCmpAnswered();
    }
}
