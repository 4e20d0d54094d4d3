/*
 * Checks how services are registered, awaited and resolved by type. The locator is static, so its
 * registrations last beyond a single call and end with the launch; each test starts a host of its
 * own.
 */
using UniTools;

namespace Rumblock.Tests;

public sealed class ServiceLocatorTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Early_waiters_hear_every_registration_and_late_ones_only_the_present()
    {
        List<string> heard = [];
        ServiceLocator.Wait<string>(service => heard.Add("early " + service));
        ServiceLocator.RegisterSingleton("a");
        ServiceLocator.Wait<string>(service => heard.Add("late " + service));
        ServiceLocator.RegisterSingleton("b");
        // Registering without an instance takes the service away and calls no waiter.
        ServiceLocator.RegisterSingleton<string>();

        Assert.Equal(["early a", "late a", "early b"], heard);
        Assert.Null(ServiceLocator.Resolve<string>());
    }

    [Fact]
    public void A_service_is_found_under_the_named_type_and_only_in_its_own_launch()
    {
        ServiceLocator.RegisterTransient<IDisposable, Connections>();
        Assert.NotSame(ServiceLocator.Resolve<IDisposable>(), ServiceLocator.Resolve<IDisposable>());
        // Connections was registered as IDisposable, so asking for its own type finds nothing.
        Assert.Null(ServiceLocator.Resolve<Connections>());

        _host.Relaunch();
        Assert.Null(ServiceLocator.Resolve<IDisposable>());
    }
}
