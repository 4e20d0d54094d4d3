namespace Rumblock.Services;

/// <summary>The source of the identifier by which the other services know this install.</summary>
public interface IIdentityProvider
{
    /// <summary>Calls one of the two, once, possibly on another thread.</summary>
    void GetAppId(Action<string> onSuccess, Action<string?> onError);
}
