/*
 * Loads the real content in a started game and checks the promises that its readers rely on, such
 * as table lengths, unique ids, audible sounds and icons that are not blank. A second test feeds
 * the JSON parser faulty text directly and checks that the error leads to the file and the field.
 */
using Rumblock.Content;

namespace Rumblock.Tests;

public class ContentTests
{
    [Fact]
    public void All_content_loads_with_unique_ids_and_tables_long_enough_for_their_readers()
    {
        using var game = TestGame.AtMenu();
        var data = Controllers.Data;

        Assert.Empty(game.Errors);
        // The order counts as well, because upgrades are also fetched by index, with speed at 0.
        Assert.Equal([UpgradeType.Speed, UpgradeType.Cube], data.Upgrade.Select(upgrade => upgrade.Type));
        Assert.Equal(Enum.GetValues<CurrencyType>(), data.Currency.Select(currency => currency.Type));
        // The raw file is compared with the distinct loaded names, so a name that is repeated or
        // lost on loading fails here.
        Assert.Equal(Assets.Json<string[]>("names.json"), data.AllNickNames.Distinct());
        Assert.InRange(data.AllNickNames.Length, 200, int.MaxValue);
        Assert.All([data.SkinSet, data.TrailSet], set => Assert.Distinct(set.Items.Select(item => item.Id)));
        Assert.All(Catalogue.Skins, skin => Assert.Equal(5, skin.Textures.Length));
        Assert.All([GameData.Economy.Coins, GameData.Economy.EventPoints], loot => Assert.True(loot is { BonusDrops.Length: > 0, KillDrops.Length: > 0, Nominal: > 0 }));
        Assert.NotEmpty(GameData.Bonuses.Weapon.Levels);
        // None comes after the real clips, so its number equals their count.
        Assert.Equal((int)SoundClip.None, Sounds.Clips.Length);
        Assert.All(Sounds.Clips, clip => Assert.InRange(clip.Samples.Max(MathF.Abs), 0.2f, 1.5f));
        // The slice cuts "icons/" and ".svg" off the path and leaves the name that the lookup
        // takes.
        Assert.All(Assets.In("icons"), path => Assert.Contains(Icons.Named(path["icons/".Length..^".svg".Length]).Bake(1).Pixels.ToArray(), pixel => pixel != 0));
    }

    [Theory]
    [InlineData("""{"prob": 1, "count": 2, "colour": 3}""", "colour")]
    [InlineData("""{"prob": 1}""", "count")]
    public void An_unknown_or_missing_field_is_an_error_that_names_the_file_and_the_field(string json, string field)
    {
        string message = Assert.Throws<ContentException>(() => Assets.Parse<LootProb>("loot.json", json)).Message;

        Assert.StartsWith("loot.json", message);
        // The message may spell the field in another case than the JSON does.
        Assert.Contains(field, message, StringComparison.OrdinalIgnoreCase);
    }
}
