using System.Reflection;

namespace UniTools.Prefs;

/// <summary>How our types are named and laid out in a stream.</summary>
static class NrbfTypes
{
    const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>The format's code for a primitive type, or null.</summary>
    public static byte? PrimitiveCode(Type type) => type.IsEnum ? null : Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => 1,
        TypeCode.Double => 6,
        TypeCode.Int32 => 8,
        TypeCode.Int64 => 9,
        TypeCode.Single => 11,
        _ => null,
    };

    public static Type? ListElement(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : null;

    public static bool IsSystem(Type type) => (type.GetElementType() ?? type).Assembly == typeof(object).Assembly;

    /// <summary>Without a version, so that a new release reads the old one's files.</summary>
    public static string Library(Type type) => IsSystem(type) ? SystemLibrary : type.Assembly.GetName().Name!;

    public static string Name(Type type) =>
        ListElement(type) is { } element ? $"System.Collections.Generic.List`1[[{Name(element)}, {Library(element)}]]" : type.FullName!;

    public static FieldInfo[] Fields(Type record) => record.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
}
