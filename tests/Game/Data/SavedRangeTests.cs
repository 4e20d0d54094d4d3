/*
 * Checks how saved numbers at or beyond their limits are treated at the next launch. Numbers kept
 * by PrefsPro have a file each, so a bad one is set aside alone; those in Preferences share one
 * file, so the whole file is set aside but its other entries must live on. Each test plants values
 * in a running game, relaunches it and reads them back.
 */
namespace Rumblock.Tests;

public sealed class SavedRangeTests
{
    [Theory]
    [InlineData("SessionsCount", -5)]
    [InlineData("PlaysCount", -1)]
    [InlineData("TOTAL_SESSIONS_COUNT", -1)]
    [InlineData("PLAYER_PLACE", 51)]
    [InlineData("CURRENT_PLAYER_PLACE_GLB", -1)]
    [InlineData("TIER_GLB", 99)]
    [InlineData("DAILY_DAY", -3)]
    public void An_auto_saved_number_out_of_range_is_set_aside_and_starts_afresh(string key, int stored)
    {
        using var game = TestGame.AtMenu().AwaitBackend();
        PrefsPro.SetInt(key, stored);

        game.Relaunch();
        game.ReachMenu().AwaitBackend();

        Assert.True(File.Exists(PrefsPro.Patch(key) + ".damaged"));
        // Only the planted number is ruled out, since the new launch may already have written a
        // value of its own.
        Assert.NotEqual(stored, PrefsPro.GetInt(key));
        Assert.Contains(game.Errors, error => error.Contains(key));
    }

    [Theory]
    [InlineData("PlayerLevel", -100)]
    [InlineData("LevelID", int.MaxValue)]
    [InlineData("level_count", -1)]
    public void A_preference_out_of_range_sets_the_file_aside_and_keeps_the_others(string key, int stored)
    {
        using var game = TestGame.AtMenu().AwaitBackend();
        // This puts a second, valid entry into the preferences, which must outlast the bad one.
        App.SystemSettings.SwitchSounds();
        Preferences.SetInt(key, stored);

        game.Relaunch();
        game.ReachMenu();

        Assert.Equal((0, 0, 0), (App.PlayerState.PlayerLevel, App.PlayerState.LevelID, App.PlayerState.LevelCount));
        Assert.Contains($"\"{key}\"", DataFolder.ReadText(Preferences.FileName + ".damaged"));
        Assert.Contains(game.Errors, error => error.Contains(key));
        // The sounds are still off, so the valid entry was carried over from the file that was set
        // aside.
        Assert.False(App.SystemSettings.IsSounds);
    }

    [Fact]
    public void Counters_at_their_greatest_stay_there()
    {
        using var game = TestGame.AtMenu().AwaitBackend();
        // The two lists differ in where they are stored, and so in how they are planted and read
        // back.
        string[] saved = ["SessionsCount", "PlaysCount", "TOTAL_SESSIONS_COUNT", "SESSIONS_COUNT", "CURRENT_POINTS_GLB"];
        string[] preferences = ["level_count", "LevelCountFBaseKey", "Session_FB_Limit"];
        saved.ForEach(key => PrefsPro.SetInt(key, int.MaxValue));
        preferences.ForEach(key => Preferences.SetInt(key, int.MaxValue));

        game.Relaunch();
        // A relaunch, a lost run and a league run give the counters their chances to go up. One
        // step past int.MaxValue would wrap to a negative number, which the next launch would
        // treat as damage.
        game.ReachMenu().AwaitBackend().StartRun().Lose().Tap("Next").ReachMenu();
        game.PlayLeagueRuns(1, place: 0);

        Assert.All(saved, key => Assert.Equal(int.MaxValue, PrefsPro.GetInt(key)));
        Assert.All(preferences, key => Assert.Equal(int.MaxValue, Preferences.GetInt(key)));
        Assert.Empty(game.Errors);
    }
}
