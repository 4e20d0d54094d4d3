namespace Rumblock.Services;

/// <summary>The built-in social service: it notes its calls in the log.</summary>
public sealed class LoggedSocial : ISocial
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Action completed) => Start(completed).Forget();

    public void ActivateApp() => Log.Info("[Social] activate");

    async Task Start(Action completed)
    {
        Log.Info("[Social] initialize");
        IsInitialized = await Service.Social.Answer();
        completed();
    }
}
