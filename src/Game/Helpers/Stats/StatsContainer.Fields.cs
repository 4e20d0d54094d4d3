using System.Reflection;

namespace Game;

// Reading stats from the marked fields of any object.
public sealed partial class StatsContainer
{
    const string LogPrefix = "[StatsContainer] ";

    /// <summary>The value of the first field that is marked with this type and tag and holds a <typeparamref name="T"/>.</summary>
    public static T? GetStat<T>(object? target, StatType statType, string tag = "")
    {
        if (target == null)
        {
            Log.Error(LogPrefix + "Target object is null.");
            return default;
        }

        foreach (var field in FieldsOf(target).Where(field => MarkedType(field, tag) == statType))
        {
            object? value = field.GetValue(target);
            if (value is T found)
                return found;
            Log.Warning($"{LogPrefix}Field '{field.Name}' with stat {statType} has incompatible type {value?.GetType().Name}");
        }
        Log.Warning($"{LogPrefix}Stat with type '{statType}' and tag '{tag}' not found in object '{target.GetType().Name}'.");
        return default;
    }

    public static StatsContainer GetValuesFrom<T>(T target, string tag = "", params Type[] ignoreTypes) where T : notnull =>
        GetValuesFrom(target, tag, null, ignoreTypes);

    public static StatsContainer GetTargetValuesFrom<T>(T target, string tag = "", params Type[] targetTypes) where T : notnull =>
        GetValuesFrom(target, tag, targetTypes, null);

    /// <summary>Collects the target's fields that are marked for the tag.</summary>
    /// <param name="targetTypes">When given, only fields with one of these markers count.</param>
    /// <param name="ignoreTypes">Fields with one of these markers are skipped.</param>
    public static StatsContainer GetValuesFrom<T>(T target, string tag, IReadOnlyList<Type>? targetTypes, IReadOnlyList<Type>? ignoreTypes) where T : notnull
    {
        var collected = new StatsContainer();
        foreach (var field in FieldsOf(target))
        {
            if (targetTypes?.Any(field.IsDefined) == false || ignoreTypes?.Any(field.IsDefined) == true)
                continue;
            object? value = field.GetValue(target);
            if (MarkedType(field, tag) is { } type && !collected.TryTake(type, value))
                ReportWrongType(field, value);
            if (field.GetCustomAttribute<ObjectStats>()?.tag != tag)
                continue;
            if (value is StatsContainer nested)
                collected += nested;
            else
                ReportWrongType(field, value);
        }
        return collected;
    }

    // Reflection promises no order; the tokens are in the order of declaration.
    static IEnumerable<FieldInfo> FieldsOf(object target) =>
        target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).OrderBy(field => field.MetadataToken);

    static StatType? MarkedType(FieldInfo field, string tag) => field.GetCustomAttribute<StatAttribute>() is { } marker && marker.tag == tag ? marker.statType : null;

    static void ReportWrongType(FieldInfo field, object? value) => Log.Error($"Stat by field name: {field.Name} has not correct type: {value?.GetType()}");

    bool TryTake(StatType type, object? value)
    {
        switch (value)
        {
            case float number: this[type] = number; return true;
            case int number: this[type] = number; return true;
            case StatInfo info: SetStatInfo(type, info); return true;
            default: return false;
        }
    }
}
