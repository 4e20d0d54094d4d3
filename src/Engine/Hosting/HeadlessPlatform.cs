namespace Rumblock.Engine;

/// <summary>A machine that only notes what it was asked to do.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public string Locale { get; set; } = "en-US";
    public bool IsNetworkReachable { get; set; } = true;
    public bool IsDevelopmentBuild { get; set; }
    public int MemoryMegabytes { get; set; } = 8192;
    public List<Uri> Opened { get; } = [];

    /// <summary>Without one, every address that is opened is refused.</summary>
    public bool HasBrowser { get; set; } = true;
    public List<(string Title, string Text)> Notifications { get; } = [];
    public int Rumbles { get; private set; }
    public bool IsScreenKeptAwake { get; private set; }

    public Task<bool> Open(Uri address)
    {
        Opened.Add(address);
        return Task.FromResult(HasBrowser);
    }

    public void Notify(string title, string text) => Notifications.Add((title, text));

    public void Rumble(float strength, float seconds) => Rumbles++;

    public void KeepScreenAwake(bool awake) => IsScreenKeptAwake = awake;
}
