namespace Rumblock.Services;

/// <summary>The country in the system's locale.</summary>
public static class Region
{
    /// <summary>Two capital letters, such as "AT" for "de-AT"; null when the locale names no country.</summary>
    public static string? OfDevice =>
        Application.Platform.Locale.Split('-', '_', '.').Skip(1).FirstOrDefault(part => part.Length == 2 && part.All(char.IsAsciiLetter))?.ToUpperInvariant();
}
