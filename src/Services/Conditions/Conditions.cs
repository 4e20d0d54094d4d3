using System.Runtime.CompilerServices;

namespace Rumblock.Services;

/// <summary>
/// Makes built-in services misbehave: <c>host.Platform.SetCondition(Service.Analytics, Condition.Silent)</c>.
/// A condition belongs to the machine, not to a launch, so it can be set before the first and outlasts a relaunch.
/// </summary>
public static class Conditions
{
    static readonly ConditionalWeakTable<IPlatform, Dictionary<Service, Condition>> _byMachine = [];

    /// <summary>Counts for the requests made from now on.</summary>
    public static void SetCondition(this IPlatform machine, Service service, Condition condition) =>
        _byMachine.GetOrCreateValue(machine)[service] = condition;

    public static Condition Of(Service service) => _byMachine.GetOrCreateValue(Application.Platform).GetValueOrDefault(service);

    /// <summary>What a built-in service awaits before it answers a request; false means that it must fail.</summary>
    public static Task<bool> Answer(this Service service) => Of(service).Answer();
}
