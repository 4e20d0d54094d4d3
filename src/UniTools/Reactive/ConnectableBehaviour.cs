namespace UniTools;

/// <summary>A component whose subscriptions end when it is destroyed. An override of <see cref="OnDestroy"/> calls the base first.</summary>
public abstract class ConnectableBehaviour : Component
{
    // Never replaced; writable only because += needs it.
    public Connections connections = new();

    protected override void OnDestroy() => connections.DisconnectAll();
}
