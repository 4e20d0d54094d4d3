namespace Rumblock.Services;

/// <summary>The steps of the built-in services that can be given a <see cref="Condition"/>.</summary>
public enum Service
{
    /// <summary>Loading an ad.</summary>
    AdLoading,

    /// <summary>Putting a loaded ad on the screen.</summary>
    AdDisplay,

    /// <summary>The start of the analytics back end.</summary>
    Analytics,

    /// <summary>Fetching the remote configuration.</summary>
    RemoteConfig,
    Attribution,
    Social,
    Identity,

    /// <summary>The permission to show notifications.</summary>
    Notifications,

    /// <summary>The messaging service's update of the consent status.</summary>
    ConsentUpdate,
    ConsentFormLoading,
    ConsentFormDisplay,

    /// <summary>The built-in hosts; failing, they answer 503.</summary>
    Web,

    /// <summary>The way to the built-in hosts; failing, the machine is offline.</summary>
    Network,
}
