using System.Reflection;

namespace Rumblock.Engine;

/// <summary>
/// The one way static state is reset between launches in one process. A class with static state
/// registers in its static constructor: <c>static Events() => Statics.Register(typeof(Events));</c>
/// </summary>
public static class Statics
{
    const BindingFlags OwnStatics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly List<(Type Owner, Action? Initialise)> _owners = [];

    /// <summary>Changes at every reset, so that a cache can tell which launch it belongs to.</summary>
    public static int Generation { get; private set; }

    /// <summary>
    /// At every reset the owner's writable static fields, properties and events return to their type's
    /// default and <paramref name="initialise"/> runs, to empty collections and set other start values.
    /// It also runs now.
    /// </summary>
    public static void Register(Type owner, Action? initialise = null)
    {
        _owners.Add((owner, initialise));
        initialise?.Invoke();
    }

    internal static void Reset()
    {
        Generation++;
        foreach (var (owner, initialise) in _owners.ToArray())
        {
            foreach (var field in owner.GetFields(OwnStatics).Where(field => !field.IsInitOnly && !field.IsLiteral))
                field.SetValue(null, null);
            initialise?.Invoke();
        }
    }
}
