namespace Rumblock.Engine;

/// <summary>The running program and the machine around it.</summary>
public static class Application
{
    public const string Name = "Rumblock";

    /// <summary>Addresses such as "page:terms" name a shipped page: the text resource "Pages/terms".</summary>
    public const string PageScheme = "page";

    static Application() => Statics.Register(typeof(Application), () => TargetFrameRate = 60);

    /// <summary>Raised once, before the preferences are written for the last time.</summary>
    public static event Action? Quitting;

    /// <summary>Raised in a frame for an address that <see cref="OpenUrl"/> accepted but no program on the machine could open.</summary>
    public static event Action<Uri>? OpenFailed;

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    public static IPlatform Platform { get; internal set; } = null!;

    /// <summary>Frames a second that the window aims for.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>0 shows a frame when it is ready; more waits for the monitor.</summary>
    public static int VSyncCount { get; set; }

    /// <summary>Opens an http or https address or a shipped page. Anything else is logged and refused.</summary>
    /// <returns>Whether the address was handed on; <see cref="OpenFailed"/> tells later if nothing took it.</returns>
    public static bool OpenUrl(string? url)
    {
        var address = !Uri.TryCreate(url, UriKind.Absolute, out var parsed) ? null : parsed.Scheme switch
        {
            "http" or "https" => parsed,
            PageScheme => Unpack(parsed.AbsolutePath),
            _ => null,
        };
        if (address == null)
            Log.Warning($"Refused to open '{url}'.");
        else
            Open(address).Forget();
        return address != null;
    }

    internal static void RaiseQuitting() => Log.Guard(Quitting);

    static async Task Open(Uri address)
    {
        if (await Platform.Open(address))
            return;
        Log.Warning($"Nothing could open {address}.");
        OpenFailed?.Invoke(address);
    }

    // A browser needs a file, and only a page that the game ships is ever written.
    static Uri? Unpack(string page)
    {
        string file = $"{DataFolder.PagesFolder}/{page}.html";
        return Resources.Load<string>("Pages/" + page) is { } html && DataFolder.TryWrite(file, html) ? new Uri(DataFolder.PathOf(file)) : null;
    }
}
