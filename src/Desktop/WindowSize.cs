/*
 * Reads a window size from the command line and refuses text other than two whole numbers within
 * the limits, joined by a small x.
 */
using System.CommandLine;
using System.Globalization;

namespace Rumblock.Desktop;

readonly record struct WindowSize(int Width, int Height)
{
    public const int Smallest = 160;

    const int Largest = 8192;

    /// <summary>The "--size WxH" option.</summary>
    public static Option<WindowSize?> NewOption() => new("--size")
    {
        Description = "The window's size, such as 540x960.",
        HelpName = "WxH",
        CustomParser = result =>
        {
            // There must be exactly two parts: "540x960" passes, while "540x960x2", "540X960" and
            // "100x960" (100 is below Smallest) end in the error.
            if (result.Tokens[0].Value.Split('x') is [var first, var second] && Side(first) is { } width && Side(second) is { } height)
                return new(width, height);
            result.AddError($"--size takes a width and a height from {Smallest} to {Largest}, such as 540x960.");
            return null;
        },
    };

    static int? Side(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int side) && side is >= Smallest and <= Largest ? side : null;
}
