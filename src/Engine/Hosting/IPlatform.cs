namespace Rumblock.Engine;

/// <summary>What the game asks of the machine it runs on. Game code reaches it through <see cref="Application"/>.</summary>
public interface IPlatform
{
    /// <summary>The player's language and region, such as "de-AT"; the region may be missing.</summary>
    string Locale { get; }

    bool IsNetworkReachable { get; }

    bool IsDevelopmentBuild { get; }

    int MemoryMegabytes { get; }

    /// <summary>Hands an address that <see cref="Application.OpenUrl"/> has checked to the system's browser.</summary>
    /// <returns>Completes with false when no program on the machine took the address.</returns>
    Task<bool> Open(Uri address);

    /// <summary>Shows a desktop notification, where there is a notifier.</summary>
    void Notify(string title, string text);

    /// <summary>Shakes the gamepad, where there is one. The strength runs from 0 to 1.</summary>
    void Rumble(float strength, float seconds);

    void KeepScreenAwake(bool awake);
}
