/*
 * Activates the app at once when the social service is already initialized, otherwise from its
 * initialization callback, where Activate checks again and only logs if that failed.
 */
namespace Game;

/// <summary>Starts the social service and tells it of this launch.</summary>
public sealed class SocialInit : Component
{
    public void Initialize()
    {
        if (Outside.Social.IsInitialized)
            Activate();
        else
            Outside.Social.Initialize(Activate);
    }

    protected override void OnCreate() => Controllers.SocialInit = this;

    static void Activate()
    {
        if (Outside.Social.IsInitialized)
            Outside.Social.ActivateApp();
        else
            Log.Info("Failed to Initialize the social SDK");
    }
}
