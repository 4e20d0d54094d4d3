namespace Rumblock.Tests;

public sealed class QuitSignalTests : WindowTest
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_to_end_takes_the_way_out_of_the_close_button_and_keeps_the_last_preferences(string signal)
    {
        using var game = Start();
        // The groups are stored just before this line, and reach the disk half a second later unless the game quits first.
        game.WaitUntil(() => game.Output.Contains("[Analytics] Group already up to date"));
        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("Ab_Group", File.ReadAllText(Path.Combine(DataFolder, Preferences.FileName)));
    }
}
