namespace Rumblock.Tests;

/// <summary>A test of the real executable, with a display and a data folder of its own.</summary>
public abstract class WindowTest : IDisposable
{
    private protected VirtualDisplay Display { get; } = new();
    private protected string DataFolder { get; } = Directory.CreateTempSubdirectory("rumblock-").FullName;

    public void Dispose()
    {
        Display.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    private protected GameProcess Start(params string[] arguments) => new(Display, ["--data-dir", DataFolder, .. arguments]);

    private protected GameProcess Start(IDictionary<string, string?> environment, params string[] arguments) => new(Display, environment, ["--data-dir", DataFolder, .. arguments]);
}
