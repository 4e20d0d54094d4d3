namespace UniTools;

/// <summary>The registry of services that aren't scene objects. The key is the type named at the call, never the instance's own.</summary>
public static class ServiceLocator
{
    static readonly Dictionary<Type, Func<object?>> _registrations = [];
    static readonly Dictionary<Type, List<Delegate?>> _waiters = [];

    static ServiceLocator() => Statics.Register(typeof(ServiceLocator), () =>
    {
        _registrations.Clear();
        _waiters.Clear();
    });

    /// <summary>Replaces any earlier registration of the type. No instance removes it.</summary>
    public static void RegisterSingleton<TInterface>(TInterface? implementation = default) =>
        RegisterSingleton<TInterface, TInterface>(implementation);

    public static void RegisterSingleton<TInterface, TImplementation>(TImplementation? implementation = default) where TImplementation : TInterface
    {
        if (implementation is object instance)
            Register<TInterface>(() => instance);
        else
            _registrations.Remove(typeof(TInterface));
    }

    /// <summary>Every resolve calls the factory or, without one, the type's constructor.</summary>
    public static void RegisterTransient<TInterface>(Func<TInterface>? onCreate = null) => RegisterTransient<TInterface, TInterface>(onCreate);

    public static void RegisterTransient<TInterface, TImplementation>(Func<TImplementation>? onCreate = null) where TImplementation : TInterface =>
        Register<TInterface>(() => onCreate == null ? Activator.CreateInstance<TImplementation>() : onCreate());

    /// <summary>The service, or the type's default while it isn't registered.</summary>
    public static TInterface? Resolve<TInterface>() =>
        _registrations.TryGetValue(typeof(TInterface), out var factory) ? (TInterface?)factory() : default;

    /// <summary>Calls back at once when the service is registered already; otherwise at every later registration of it.</summary>
    public static void Wait<TInterface>(Action<TInterface>? onCreate = null)
    {
        if (_registrations.ContainsKey(typeof(TInterface)))
            onCreate?.Invoke(Resolve<TInterface>()!);
        else if (!_waiters.TryAdd(typeof(TInterface), [onCreate]))
            _waiters[typeof(TInterface)].Add(onCreate);
    }

    static void Register<TInterface>(Func<object?> factory)
    {
        _registrations[typeof(TInterface)] = factory;
        NotifyWaiters<TInterface>();
    }

    static void NotifyWaiters<TInterface>()
    {
        if (!_waiters.TryGetValue(typeof(TInterface), out var waiters))
            return;
        var service = Resolve<TInterface>()!;
        foreach (var waiter in waiters.OfType<Action<TInterface>>())
            waiter(service);
    }
}
