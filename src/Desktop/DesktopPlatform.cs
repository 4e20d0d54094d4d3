using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Rumblock.Desktop;

/// <summary>The real machine.</summary>
sealed unsafe class DesktopPlatform : IPlatform
{
    readonly bool _hasGamepads = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    SDL_Gamepad* _gamepad;

    public string Locale { get; } = PreferredLocale();
    public bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();
    public int MemoryMegabytes => SDL_GetSystemRAM();

#if DEBUG
    public bool IsDevelopmentBuild => true;
#else
    public bool IsDevelopmentBuild => false;
#endif

    public Task<bool> Open(Uri address)
    {
        if (OperatingSystem.IsLinux())
            return XdgOpen.Open(address);
        if (SDL_OpenURL(address.AbsoluteUri))
            return Task.FromResult(true);
        Log.Warning($"Couldn't open {address}: {SDL_GetError()}");
        return Task.FromResult(false);
    }

    public void Notify(string title, string text)
    {
        // The texts travel as arguments, never as part of a script.
        string[] command = OperatingSystem.IsMacOS()
            ? ["osascript", "-e", "on run a", "-e", "display notification (item 2 of a) with title (item 1 of a)", "-e", "end run", "--", title, text]
            : ["notify-send", "--app-name", Application.Name, "--", title, text];
        try
        {
            Process.Start(command[0], command[1..]).Dispose();
        }
        catch (Win32Exception)
        {
            Log.Info($"No desktop notifier for: {title}");
        }
    }

    public void Rumble(float strength, float seconds)
    {
        if (!_hasGamepads || !SDL_HasGamepad())
            return;
        if (_gamepad == null || !SDL_GamepadConnected(_gamepad))
        {
            using var gamepads = SDL_GetGamepads();
            _gamepad = gamepads is { Count: > 0 } ? SDL_OpenGamepad(gamepads[0]) : null;
        }
        ushort motor = (ushort)(Maths.Clamp01(strength) * ushort.MaxValue);
        SDL_RumbleGamepad(_gamepad, motor, motor, (uint)(seconds * 1000));
    }

    public void KeepScreenAwake(bool awake) => _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    static string PreferredLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        string locale = count == 0 ? "en" : $"{Marshal.PtrToStringUTF8((nint)locales[0]->language)}-{Marshal.PtrToStringUTF8((nint)locales[0]->country)}";
        SDL_free(locales);
        return locale.TrimEnd('-');
    }
}
