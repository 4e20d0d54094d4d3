/*
 * Passes the user id and debug flag to the attribution service, then initializes and starts it.
 * InitSdk has to be called with the id from outside, as OnCreate only registers the component. The
 * listener methods just write what they are given to the service's log.
 */
namespace Game;

/// <summary>Starts the attribution service, and logs what it says about the install.</summary>
public sealed class AttributionInitializer : Component, IConversionListener
{
    internal string devKey = "";
    internal string appID = "";
    internal bool isDebug = false;
    internal bool getConversionData = false;

    public void InitSdk(string userId)
    {
        var attribution = Outside.Attribution;
        (attribution.IsDebug, attribution.CustomerUserId) = (isDebug, userId);
        // Without getConversionData no listener is passed, so the callbacks below get nothing from
        // this call.
        attribution.Initialize(devKey, appID, getConversionData ? this : null);
        attribution.Start();
    }

    public void OnConversionDataSuccess(string data) => Outside.Attribution.WriteLog("didReceiveConversionData", data);

    public void OnConversionDataFail(string error) => Outside.Attribution.WriteLog("didReceiveConversionDataWithError", error);

    public void OnAppOpenAttribution(string data) => Outside.Attribution.WriteLog("onAppOpenAttribution", data);

    public void OnAppOpenAttributionFailure(string error) => Outside.Attribution.WriteLog("onAppOpenAttributionFailure", error);

    protected override void OnCreate() => Controllers.AttributionInitializer = this;
}
