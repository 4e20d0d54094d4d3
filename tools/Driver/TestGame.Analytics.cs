using System.Text.Json;

namespace Rumblock.Driver;

// The remote configuration that a game is given, and the analytics events it writes.
public sealed partial class TestGame
{
    /// <summary>Overrides remote values from the next fetch on: call it while preparing a launch.</summary>
    public static void SetRemoteConfig(string json) => Engine.DataFolder.TryWrite(FileRemoteConfig.FileName, json);

    /// <summary>The events written over all launches whose name starts so, each like <c>level_start level_count=0 ab_group='a:b'</c>.</summary>
    public List<string> AnalyticsEvents(string name = "")
    {
        string path = Path.Combine(DataFolder, FileAnalytics.FileName);
        return [.. (File.Exists(path) ? File.ReadLines(path) : []).Select(Describe).Where(text => text.StartsWith(name, StringComparison.Ordinal))];

        static string Describe(string line)
        {
            var record = JsonElement.Parse(line);
            var parameters = record.GetProperty("parameters").EnumerateObject().Select(parameter => $" {parameter.Name}={parameter.Value.GetRawText().Replace('"', '\'')}");
            return record.GetProperty("name").GetString() + string.Concat(parameters);
        }
    }

    /// <summary>Runs until the analytics back end has started and the remote configuration is applied.</summary>
    public TestGame AwaitBackend()
    {
        Await(Controllers.backend.WaitUntilInitialized());
        return this;
    }
}
