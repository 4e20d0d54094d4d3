using System.Globalization;

namespace Game;

/// <summary>A named value of an analytics event.</summary>
public readonly record struct AnalyticsParameter(string Name, object? Value)
{
    /// <summary>Integers and doubles keep their type; everything else travels as text.</summary>
    public EventParameter Typed() => Value switch
    {
        int number => new(Name, number),
        long number => new(Name, number),
        double number => new(Name, number),
        _ => new(Name, Convert.ToString(Value, CultureInfo.InvariantCulture) ?? ""),
    };
}
