using Korvel.Application.Identity;

namespace Game;

/// <summary>Gets the user id for the ad and attribution services.</summary>
public sealed class AppSetIdInitializer : Component
{
    /// <summary>The empty text when there is none to be had.</summary>
    public async Task<string> InitAndGetUserID()
    {
        var identity = await ApplicationIdentity.RequestAsync();
        if (!identity.IsSuccess)
        {
            Log.Error("ApplicationIdentity.RequestAsync failed: " + identity.Message);
            return "";
        }

        Log.Info("[INIT] App Set ID: " + identity.Result);
        return identity.Result;
    }

    protected override void OnCreate() => Controllers.AppSetIdInitializer = this;
}
