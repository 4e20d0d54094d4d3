using static SDL.SDL3;

namespace Rumblock.Desktop;

/// <summary>Starts the window library's video, or refuses the start with its reason.</summary>
static class VideoStart
{
    /// <summary>What the window library says when none of its drivers could open a display.</summary>
    const string NoDisplayOpened = "No available video device";

    const string TourHint = "'./playtest tour OUT_DIR' takes pictures of the game without one";

    static readonly string[] _displayVariables = ["DISPLAY", "WAYLAND_DISPLAY"];

    public static void Begin()
    {
        if (!SDL_Init(SDL.SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException(Refusal(SDL_GetError() ?? ""));
        // Drivers that draw into memory, chosen by name, show nothing.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException($"There is no display to open a window on; {TourHint}.");
    }

    static string Refusal(string reason)
    {
        string[] named = [.. _displayVariables.Select(Environment.GetEnvironmentVariable).Where(name => !string.IsNullOrEmpty(name)).Select(name => $"'{name}'")];
        if (named.Length == 0)
            return $"There is no display to open a window on; {TourHint}.";
        string displays = string.Join(" or ", named);
        return reason == NoDisplayOpened
            ? $"The display {displays} can't be opened ({reason}); {TourHint}."
            : $"The window library couldn't start on the display {displays} ({reason}).";
    }
}
