namespace EngineHelpers;

/// <summary>Lets a button open a web address or a shipped page.</summary>
public sealed class Hyperlinks : Component
{
    public void OpenHyperlinks(string hyperlinks) => Application.OpenUrl(hyperlinks);
}
