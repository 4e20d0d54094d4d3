namespace Rumblock.Tests;

/// <summary>The real executable, killed as soon as it has found a preference out of range.</summary>
public sealed class DamagedPreferencesTest : WindowTest
{
    [Fact]
    public void A_kill_right_after_a_value_out_of_range_is_set_aside_keeps_every_other_preference()
    {
        string preferences = Path.Combine(DataFolder, Preferences.FileName);
        File.WriteAllText(preferences, """{"Kept":{"Text":"yes"},"level_count":{"Int":-1}}""");
        using (var game = Start())
        {
            game.WaitUntil(() => File.Exists(preferences + ".damaged"));
            game.Kill();
        }

        var stored = File.ReadAllText(preferences);
        Assert.Contains("\"Kept\"", stored);
        Assert.Contains("level_count", File.ReadAllText(preferences + ".damaged"));
    }
}
