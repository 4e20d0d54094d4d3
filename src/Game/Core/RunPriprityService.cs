namespace Game;

/// <summary>A service that may open a popup at start-up.</summary>
public interface IRunningService
{
    /// <returns>Whether it opened its popup.</returns>
    bool OnRun();
}

/// <summary>Lets the start-up services open a limited number of popups, highest priority first.</summary>
public sealed class RunPriprityService(int maxInvokes)
{
    readonly List<(IRunningService Service, int Priority)> _runnings = [];

    public void RegisterAction(IRunningService service, int priority) => _runnings.Add((service, priority));

    public void Run()
    {
        int opened = 0;
        foreach (var (service, _) in _runnings.SortWith(running => running.Priority))
        {
            opened += service.OnRun() ? 1 : 0;
            if (opened >= maxInvokes)
                return;
        }
    }
}
