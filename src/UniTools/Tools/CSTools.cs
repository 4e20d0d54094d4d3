using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.RegularExpressions;

namespace UniTools;

/// <summary>Texts, casts and type inspection.</summary>
public static class CSTools
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? value) => string.IsNullOrEmpty(value);

    public static T? To<T>(object? obj)
    {
        if (obj is T cast)
            return cast;
        Log.Warning("Cast error");
        return default;
    }

    public static string ToCamelCase(this string input) => input.SplitCamelCase();

    public static string SplitCamelCase(this string input) => Regex.Replace(input, "([A-Z])", " $1").Trim();

    /// <summary>The values of an object's fields that are a T, chosen by the attributes on those fields.</summary>
    public static List<T> GetValuesFrom<T>(object from, List<Type>? targetAttributes = null, List<Type>? ignoreAttributes = null) =>
    [
        .. from.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => targetAttributes?.Any(field.IsDefined) != false && ignoreAttributes?.Any(field.IsDefined) != true)
            .Select(field => field.GetValue(from))
            .OfType<T>(),
    ];

    public static Type? GetElementType(System.Collections.IEnumerable ienumerable) => ienumerable.GetType().GetElementType();

    public static Type GetGenericType(object generic, int index) => generic.GetType().GetGenericArguments()[index];

    public static Type GetEnumerableType(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type.GetInterfaces().Prepend(type).FirstOrDefault(other => other.IsGenericType && other.GetGenericTypeDefinition() == typeof(IEnumerable<>))
            ?.GenericTypeArguments[0] ?? throw new ArgumentException("Does not represent an enumerable type.", nameof(type));
    }
}
