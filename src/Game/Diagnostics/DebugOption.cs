using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Reflection;
using CategoryAttribute = System.ComponentModel.CategoryAttribute;

namespace Game;

public enum DebugOptionKind { Switch, Number, Action }

/// <summary>One member of <see cref="DebugOptions"/>, as the debug panel shows and edits it.</summary>
public sealed class DebugOption(MemberInfo member)
{
    const decimal FractionStep = 0.05m;

    public string Name => member.Name;

    public DebugOptionKind Kind => member switch
    {
        PropertyInfo property => property.PropertyType == typeof(bool) ? DebugOptionKind.Switch : DebugOptionKind.Number,
        _ => DebugOptionKind.Action,
    };

    /// <summary>A switch reads as 0 or 1. In decimals, so that steps up and down come back to where they began.</summary>
    public decimal Value
    {
        get => Convert.ToDecimal(Property.GetValue(DebugOptions.Current), CultureInfo.InvariantCulture);
        private set => Property.SetValue(DebugOptions.Current, Convert.ChangeType(value, Property.PropertyType, CultureInfo.InvariantCulture));
    }

    PropertyInfo Property => (PropertyInfo)member;

    /// <summary>The categories in alphabetical order; within each, the values come before the actions.</summary>
    public static IEnumerable<IGrouping<string, DebugOption>> ByCategory() =>
        from member in typeof(DebugOptions).GetMembers()
        let category = member.GetCustomAttribute<CategoryAttribute>()?.Category
        where category != null
        orderby member is MethodInfo, member.MetadataToken
        group new DebugOption(member) by category into options
        orderby options.Key
        select options;

    /// <summary>Runs an action or flips a switch.</summary>
    public void Press()
    {
        if (member is MethodInfo action)
            action.CreateDelegate<Action>(DebugOptions.Current)();
        else
            Value = 1 - Value;
    }

    /// <summary>Moves a number by that many steps, within its range. One without a range stays above 0, or at 0 if it is whole.</summary>
    public void Step(int steps)
    {
        bool whole = Property.PropertyType == typeof(int);
        var (min, max) = member.GetCustomAttribute<RangeAttribute>() is { } range ? ((int)range.Minimum, (int)range.Maximum) : (whole ? 0 : FractionStep, int.MaxValue);
        Value = Math.Clamp(Value + steps * (whole || min >= 1 ? 1 : FractionStep), min, max);
    }
}
