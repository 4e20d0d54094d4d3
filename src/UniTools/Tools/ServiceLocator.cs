/*
 * Maps a type to a factory, which Resolve runs at each call. A singleton's factory returns the
 * captured object, a transient's makes a new one. Wait either answers at once or stores the
 * callback, and Register calls the stored ones after it has set the factory.
 */
namespace UniTools;

/// <summary>The services that aren't scene objects, by the type they were registered as.</summary>
public static class ServiceLocator
{
    static readonly Dictionary<Type, Func<object?>> _registrations = [];
    /// <summary>
    /// Entries outlive a registration, so a waiter is also called when the service is replaced, or
    /// removed and registered again.
    /// </summary>
    static readonly Dictionary<Type, List<Delegate?>> _waiters = [];

    static ServiceLocator() => Statics.Register(typeof(ServiceLocator), () =>
    {
        _registrations.Clear();
        _waiters.Clear();
    });

    /// <summary>No instance removes the registration.</summary>
    public static void RegisterSingleton<TInterface>(TInterface? implementation = default) => RegisterSingleton<TInterface, TInterface>(implementation);

    public static void RegisterSingleton<TInterface, TImplementation>(TImplementation? implementation = default) where TImplementation : TInterface
    {
        if (implementation == null)
            _registrations.Remove(typeof(TInterface));
        else
            Register<TInterface>(() => implementation);
    }

    public static void RegisterTransient<TInterface>(Func<TInterface>? onCreate = null) => RegisterTransient<TInterface, TInterface>(onCreate);

    /// <summary>
    /// Without a factory the type needs a public parameterless constructor, and the lack of one
    /// shows only when an instance is made.
    /// </summary>
    public static void RegisterTransient<TInterface, TImplementation>(Func<TImplementation>? onCreate = null) where TImplementation : TInterface =>
        Register<TInterface>(() => onCreate == null ? Activator.CreateInstance<TImplementation>() : onCreate());

    public static TInterface? Resolve<TInterface>() => _registrations.TryGetValue(typeof(TInterface), out var factory) ? (TInterface?)factory() : default;

    /// <summary>Calls back at once if the service is there, and otherwise at every later registration of it.</summary>
    public static void Wait<TInterface>(Action<TInterface>? onCreate)
    {
        // A callback answered here isn't stored, so it doesn't hear of later replacements.
        // Otherwise a new list takes the old one's place, which leaves a loop over the old one
        // intact.
        if (_registrations.ContainsKey(typeof(TInterface)))
            onCreate?.Invoke(Resolve<TInterface>()!);
        else
            _waiters[typeof(TInterface)] = [.. _waiters.GetValueOrDefault(typeof(TInterface)) ?? [], onCreate];
    }

    static void Register<TInterface>(Func<object?> factory)
    {
        _registrations[typeof(TInterface)] = factory;
        if (!_waiters.TryGetValue(typeof(TInterface), out var waiters))
            return;
        // Resolved once, so the waiters of a transient share one instance. Null callbacks drop out
        // at OfType.
        var instance = Resolve<TInterface>()!;
        foreach (var waiter in waiters.OfType<Action<TInterface>>())
            waiter(instance);
    }
}
