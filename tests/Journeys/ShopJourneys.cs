/*
 * Plays through the shop and the ways items are won: previews, purchases, ads, badges, reward
 * popups and the reward box. A test taps cells and buttons by name and then checks three things
 * against each other: what the block wears, what the item sets hold as unlocked or selected, and
 * which action buttons are shown. Skins and Trails read the sets from Controllers.Data at each
 * use, so they also fit the game that runs after a relaunch. The small helpers at the end turn the
 * screen into values that can be compared in one line.
 */
using Rumblock.Driver;

namespace Rumblock.Tests;

public sealed class ShopJourneys
{
    static ItemsSetSO Skins => Controllers.Data.SkinSet;
    static ItemsSetSO Trails => Controllers.Data.TrailSet;

    [Fact]
    public void A_preview_is_worn_at_once_and_taken_off_on_leaving()
    {
        using var game = TestGame.InShop();
        Assert.Equal(["Equipped"], Actions(game));

        game.Tap("Piglet").Frame();
        Assert.Equal("Piglet", game.Block.CurrentSkin!.ItemName);
        Assert.Equal(["Free coins", "Unlock"], Actions(game));

        // Unlock buys nothing here, as the unlocked list below still holds only item 0. Going on
        // to a trail also drops the Piglet preview, so the block is back in Rumble when Hearts is
        // tried on.
        game.Tap("Unlock").Tap("Trails").Tap("Hearts").Frame();
        Assert.Equal(("Rumble", "Hearts"), Worn(game));
        Assert.Equal([0], Skins.UnlockedItems);

        game.Tap("Home").Frame();
        Assert.Equal(("Rumble", "Dust"), Worn(game));
        Assert.Single(Controllers.Level.CubesOnLevel);

        // The shop was left on the trails page but has to open on the skins page again.
        game.OpenShop();
        Assert.Equal((true, false), (game.IsShown("Skins page"), game.IsShown("Trails page")));
        Assert.Equal(["Equipped"], Actions(game));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nothing_gathers_on_the_shown_block_and_whatever_comes_in_front_of_it_goes_away(bool inShop)
    {
        using var game = inShop ? TestGame.InShop() : TestGame.AtMenu();
        int collected = 0;
        BlockBuilder? watched = null;
        // In the shop the taps fall at seconds 5 and 15 for Froggo and 25 and 35 for Piglet, so
        // the check covers times before, between and after changes of skin.
        for (int second = 0; second < 40; second++)
        {
            if (inShop && second % 10 == 5)
                game.Tap(second < 20 ? "Froggo" : "Piglet");
            // The block can be replaced while the test runs. Comparing it with the last one seen
            // subscribes to each new block once, so that no collection is missed or counted twice.
            if (watched != game.Block)
                (watched = game.Block).OnStartCollect += () => collected++;
            game.Run(1);

            // ToList measures the scales now. Left lazy, the query would run after the frame and
            // compare each cube with itself. One frame later a cube must be inactive or smaller
            // than it was.
            var inTheWay = InTheWay(game).Select(cube => (cube, cube.LocalScale.X)).ToList();
            game.Frame();
            Assert.All(inTheWay, seen => Assert.True(!seen.cube.SceneObject.ActiveInHierarchy || seen.cube.LocalScale.X < seen.X));
            Assert.Equal(0, collected);
        }
    }

    /// <summary>The free cubes on screen within two widths of the block, or of the ground between it and the camera.</summary>
    static IEnumerable<Transform> InTheWay(TestGame game)
    {
        var (found, camera) = (new Collider?[100], Camera.Main!);
        var block = game.Player.Transform.Position;
        // The vector runs level from the block to the point at its height under the camera. The
        // five steps test spheres at 0, 0.25, 0.5, 0.75 and 1 of that way.
        var sight = camera.Transform.Position.WithY(block.Y) - block;
        // All steps share one buffer, so ToArray has to copy the hits before the next sphere
        // overwrites them. Neighbouring spheres can find the same cube, hence Distinct.
        return Enumerable.Range(0, 5)
            .SelectMany(step => found.Take(Physics.OverlapSphere(block + sight * (step / 4f), game.Block.Radius * 2, found, LayerMask.Of(Const.LAYER_NUM_CUBES_FREE))).ToArray())
            .Select(collider => collider!.Transform).Where(cube => camera.IsOnScreen(cube.Position)).Distinct();
    }

    [Fact]
    public void A_purchase_is_paid_once_equipped_and_kept_across_a_relaunch()
    {
        using var game = TestGame.InShop(coins: 5000);
        float left = 5000 - Skins.GetUnlockPrice(3);

        game.Tap("Waddle").Tap("Unlock").Run(0.5);
        // Piglet is only previewed, and the tabs are changed before leaving, so the bought Waddle
        // must come back as the worn skin.
        game.Tap("Piglet").Tap("Trails").Tap("Home").RunUntil(() => Controllers.MyInput.CanInput, limit: 3);

        Assert.Equal(left, game.TotalCoins);
        Assert.Equal("Waddle", game.Block.CurrentSkin!.ItemName);
        Assert.True(game.Player.IsAlive);
        // The bought Waddle stands directly behind Rumble, ahead of the skins that are still
        // locked.
        Assert.Equal(["Rumble", "Waddle", "Froggo", "Piglet"], Cells().Take(4));
        Assert.Equal($"2/{Skins.ItemsCount}", game.TextOf("Counter"));
        Assert.Equal(["Equipped"], Actions(game));

        game.Relaunch();
        game.ReachMenu();
        // Both halves of the purchase must be stored: the reduced coins and the equipped skin.
        Assert.Equal((left, "Waddle"), (game.TotalCoins, game.Block.CurrentSkin!.ItemName));

        game.OpenShop().Tap("Rumble").Frame();
        Assert.Equal(["Free coins", "Equip"], Actions(game));
        game.Tap("Equip").Tap("Home").StartRun();
        Assert.Equal("Rumble", game.Block.CurrentSkin!.ItemName);
    }

    /// <summary>
    /// Just below the price the counter has to round down: 749.8 reads 749 and 1499 reads 1.49K.
    /// Rounded to the nearest, they would read 750 and 1.50K, the same as the price, although the
    /// tap buys nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 749.8f, "749", "750", false)]
    [InlineData(2, 750, "750", "750", true)]
    [InlineData(5, 1499, "1.49K", "1.50K", false)]
    [InlineData(5, 1500, "1.50K", "1.50K", true)]
    public void A_skin_reads_as_affordable_exactly_when_a_tap_buys_it(int position, float coins, string counter, string price, bool bought)
    {
        using var game = TestGame.InShop(coins);
        var skin = Skins.Items[position];

        game.Tap(skin.ItemName).Frame();
        Assert.Equal((counter, price), (game.TextOf("TotalCoins counter"), game.TextOf("Unlock")));
        game.Tap("Unlock").RunUntil(() => Controllers.MyInput.CanInput, limit: 3);
        // Each buying row holds exactly the price and so ends at 0; a refused tap must leave the
        // coins untouched.
        Assert.Equal(bought ? (true, 0f) : (false, coins), (Skins.IsItemUnlocked(skin.Id), game.TotalCoins));
    }

    [Fact]
    public void Each_watched_ad_pays_more_than_the_last()
    {
        using var game = TestGame.InShop();
        DebugOptions.Current.SkipADS = true;
        float first = game.Currency(CurrencyType.RewardCoins).Count;

        game.Tap("Froggo").Tap("Free coins").Tap("Free coins");

        // The first ad pays the base amount and the second pays that plus the increase. With 100
        // and 50 that would be 100 + 150 = 250, or 2 * 100 + 50.
        Assert.Equal(2 * first + Controllers.Difficulty.Settings.RewardCountIncrease, game.TotalCoins);
    }

    [Fact]
    public void A_badge_leads_from_the_grant_to_its_own_cell_and_lasts_until_that_is_tapped()
    {
        using var game = TestGame.AtMenu();
        Assert.Empty(game.LitBadges());
        game.Rewards.ClaimReward(new() { Type = BreakRewardType.Trail, itemId = 1 }, showUI: false);
        // Relaunching before the first look shows that the badge is stored with the grant; the
        // relaunch at the end shows the same for its removal.
        game.Relaunch();
        Assert.Equal(["Shop"], game.ReachMenu().LitBadges());

        // The skin with the same id is another item.
        game.OpenShop().Tap("Froggo");
        Assert.Equal(["Shop", "Trails"], game.LitBadges());
        // Opening the trails page moves the badge from the tab to the cell, while Shop stays lit
        // until the cell itself is tapped.
        Assert.Equal(["Bubbles", "Shop"], game.Tap("Trails").LitBadges());
        Assert.Empty(game.Tap("Bubbles").LitBadges());

        game.Relaunch();
        Assert.Empty(game.ReachMenu().LitBadges());
    }

    [Fact]
    public void A_granted_skin_is_one_that_was_locked_and_its_popup_equips_it()
    {
        using var game = TestGame.AtMenu();
        // Leaving 5 as the only locked skin makes the random reward predictable. ToList takes the
        // ids before the first unlock changes what is locked.
        Skins.GetLockedIDs().Where(id => id != 5).ToList().ForEach(Skins.UnlockItem);

        game.Rewards.ClaimReward(new RandomReward { Type = BreakRewardType.Skin, Amount = 1 }.GetRandomReward(), showUI: true);
        game.AwaitWindow<SkinRewardPopup>();
        // The grant unlocks the skin but leaves item 0 selected; only the Equip button below
        // changes what is worn.
        Assert.Equal(("New Skin", true, 0), (game.TextOf("Title"), Skins.AllUnlocked, Skins.SelectedItem));

        game.TapWhenReady("Equip").Frame();
        Assert.Equal(5, game.Block.CurrentSkin!.Id);
        Assert.False(WindowManager.Instance.IsOpend<SkinRewardPopup>());
    }

    [Fact]
    public void Coins_open_no_popup_and_a_reward_without_an_item_is_only_logged()
    {
        using var game = TestGame.AtMenu();

        game.Rewards.ClaimReward(new() { Type = BreakRewardType.Coins, Amount = 300 }, showUI: true);
        game.Rewards.ClaimReward(new() { Type = BreakRewardType.Trail, itemId = 999 }, showUI: true);
        game.Rewards.ClaimReward(null, showUI: true);
        game.Run(0.2);

        // The two logged errors come from the unknown trail 999 and the null reward. The coins are
        // paid without a popup.
        Assert.Equal((300, 2), (game.TotalCoins, game.Errors.Count()));
        Assert.Equal([0], Trails.UnlockedItems);
        Assert.Empty(game.Rewards.NeedNotify);
        Assert.False(WindowManager.Instance.IsOpend<SkinRewardPopup>());
    }

    [Fact]
    public void The_reward_box_drives_a_block_on_its_own_stage_and_leaves_nothing_behind()
    {
        using var game = TestGame.AtMenu();
        WindowManager.Instance.Show<RewardScreen>(screen => screen.Show(new() { Type = BreakRewardType.Trail, itemId = 3 }));
        var block = Scene.Find<SkinRewardBox>()!.blockBuilder;
        var start = block.Transform.Position;

        // By now the block must have moved 9 to 11 units along its own forward direction without
        // rising or sinking, and it must not be listed among the bots.
        game.Run(4);
        Assert.Equal(("Rumble", "Hearts"), (block.CurrentSkin!.ItemName, block.CurrentTrail!.ItemName));
        Assert.Equal(start.Y, block.Transform.Position.Y, 0.01);
        Assert.InRange(Vector3.Dot(block.Transform.Position - start, block.Transform.Forward), 9, 11);
        Assert.Empty(game.Bots);

        // At 5.1 seconds in all, the screen has closed itself and taken its block with it.
        game.Run(1.1);
        Assert.False(block.Exists() || WindowManager.Instance.IsOpend<RewardScreen>());
    }

    /// <summary>
    /// Position 1 is the top of the grid and 0 the bottom. With 3 columns, cell 9 is in row 9 / 3 =
    /// 3 and belongs halfway; cell 20 is in row 6 and belongs at the bottom. With 20 or 30 columns
    /// the grid must stay at the top.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1)]
    [InlineData(3, 20, 0)]
    [InlineData(4, 20, 0)]
    [InlineData(3, 9, 0.5f)]
    [InlineData(20, 20, 1)]
    [InlineData(30, 20, 1)]
    public void Scrolling_to_the_focus_stays_within_the_grid(int columns, int cell, float position)
    {
        using var game = TestGame.InShop();
        var grid = Controllers.SkinShop!;
        // None of the rows expects 0.3, so a call that scrolls nothing fails in each of them.
        grid._scrollRect.NormalizedPosition = 0.3f;

        grid.Transform.GetChild(cell).Require<ItemView>().Click();
        grid.FocusToSelected(columns);

        Assert.Equal(position, grid._scrollRect.NormalizedPosition, 0.001);
    }

    static (string, string) Worn(TestGame game) => (game.Block.CurrentSkin!.ItemName, game.Block.CurrentTrail!.ItemName);

    /// <summary>
    /// The names come back in the order of this array, not in screen order, and the expected lists
    /// rely on that.
    /// </summary>
    static IEnumerable<string> Actions(TestGame game) => new[] { "Free coins", "Unlock", "Equip", "Equipped" }.Where(name => game.IsShown(name));

    static IEnumerable<string> Cells() => ScriptedInput.Widgets().Where(widget => widget.GetComponent<ItemView>() != null).Select(cell => cell.Name);

    [Fact]
    public void Equipping_a_prize_that_opens_over_a_run_keeps_the_block()
    {
        using var game = TestGame.InRun();
        var block = game.Block;
        // The large count marks this block: one rebuilt by equipping would be another object or
        // lack these cubes.
        block.AddCount(5000);

        WindowManager.Instance.Show<SkinRewardPopup>()!.Show(new Reward { Type = BreakRewardType.Skin, itemId = 0 });
        game.TapWhenReady("Equip").Run(0.5);

        Assert.True(game.Block == block && block.CubesCount > 5000);
    }
}
