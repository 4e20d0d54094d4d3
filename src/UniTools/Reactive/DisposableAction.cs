namespace UniTools;

/// <summary>Any action as a handle. Every disposal runs it again.</summary>
public class DisposableAction(Action? action) : IDisposable
{
    public void Dispose()
    {
        action?.Invoke();
        GC.SuppressFinalize(this);
    }
}
