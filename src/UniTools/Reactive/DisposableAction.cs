namespace UniTools;

/// <summary>Any action as a handle. It runs at every disposal, not only the first.</summary>
public sealed class DisposableAction(Action? action) : IDisposable
{
    public void Dispose() => action?.Invoke();
}
