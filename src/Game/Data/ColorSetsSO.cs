/*
 * Pairs start and end colours; two ColorSetsSO are equal only when they share one array.
 */
namespace Data;

public sealed record ColorSet(Color StartColor, Color EndColor);

public sealed record ColorSetsSO(ColorSet[] ColorSets);
