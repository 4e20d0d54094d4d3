namespace UniTools;

/// <summary>A component whose subscriptions end when it is destroyed.</summary>
public class ConnectableBehaviour : Component
{
    public Connections connections = new();

    protected override void OnDestroy() => connections.DisconnectAll();
}
