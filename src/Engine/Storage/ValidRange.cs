namespace Rumblock.Engine;

/// <summary>The values that a saved or fetched number may hold, both ends included. NaN and the infinities lie outside every range.</summary>
public readonly record struct ValidRange<T>(T Least, T Most) where T : struct, INumber<T>, IMinMaxValue<T>
{
    /// <summary>What a counter may hold: from 0 to the type's greatest value.</summary>
    public static ValidRange<T> Count => new(T.Zero, T.MaxValue);

    public bool Contains(T value) => value >= Least && value <= Most;

    /// <summary>The sum, held at the nearer end instead of wrapping.</summary>
    public T Add(T value, T delta) => T.Clamp(T.CreateSaturating(double.CreateTruncating(value) + double.CreateTruncating(delta)), Least, Most);
}
