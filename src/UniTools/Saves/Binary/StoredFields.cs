using System.Reflection;
using System.Runtime.Serialization;

namespace UniTools.Prefs;

/// <summary>Which fields of a type go into a save.</summary>
static class StoredFields
{
    public const string ListItems = "_items";
    public const string ListSize = "_size";

    const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, FieldInfo[]> _known = [];

    /// <summary>In declaration order, a base class's first. A list has its items, size and version; an enum its number.</summary>
    public static FieldInfo[] Of(Type type)
    {
        if (_known.TryGetValue(type, out var fields))
            return fields;
        Require(type);
        return _known[type] = [.. Inherited(type)];
    }

    /// <summary>Refuses a type that isn't a list, an enum or a plain record.</summary>
    public static void Require(Type type)
    {
        if (type.IsAbstract || type.IsArray || (IsSystem(type) && !IsList(type) && !type.IsEnum))
            throw new SerializationException($"A {type} can't be stored.");
    }

    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>Whether a stream may name the type without a library.</summary>
    public static bool IsSystem(Type type) => type.Assembly == typeof(object).Assembly;

    static IEnumerable<FieldInfo> Inherited(Type? type) => type == null ? [] : Inherited(type.BaseType).Concat(
        type.GetFields(OwnFields).Where(field => !field.IsDefined(typeof(NonSerializedAttribute))).OrderBy(field => field.MetadataToken));
}
