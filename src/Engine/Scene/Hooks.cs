/*
 * Finds by reflection, once for each component class, which hooks it overrides, so that update
 * lists and notifications can skip the rest.
 */
using System.Reflection;

namespace Rumblock.Engine;

/// <summary>The hooks that a component's class overrides; the others are never called for it.</summary>
[Flags]
enum Hooks { None = 0, Start = 1, FixedUpdate = 2, Update = 4, LateUpdate = 8, TransformChanged = 16 }

static class HookTable
{
    static readonly Dictionary<Type, Hooks> _byType = [];

    public static Hooks Of(Type type)
    {
        if (_byType.TryGetValue(type, out var hooks))
            return hooks;
        foreach (var hook in Enum.GetValues<Hooks>())
        {
            // The enum's names matter: Start is looked up as OnStart.
            var method = type.GetMethod("On" + hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // An override in any class between Component and this type counts too.
            if (method != null && method.DeclaringType != typeof(Component))
                hooks |= hook;
        }
        return _byType[type] = hooks;
    }
}
