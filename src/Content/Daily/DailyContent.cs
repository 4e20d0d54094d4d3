/*
 * Checks the reward file, publishes it as a config resource and builds the window that shows it.
 * Register does the first two at once, so a mistake in the file surfaces there, but passes
 * Calendar on as a function. Calendar and the window's "Day" template both make their cells with
 * Cell, which fills them with Prize slots. Each cell and slot carries a component holding
 * references to its parts.
 */
namespace Rumblock.Content;

/// <summary>The daily rewards and their window.</summary>
static class DailyContent
{
    const string RewardsFile = "tuning/daily.json";
    const int RewardsOfFinalDay = 2;

    const float Gap = 12, CellWidth = 136, CellHeight = 150, GridWidth = 3 * CellWidth + 2 * Gap;
    const float HeaderHeight = 38;

    public static void Register()
    {
        Resources.Add($"{GameConfigs.Folder}/DailyRewards", ReadConfig());
        AddWindow(Calendar);
    }

    static DailyRewardConfig ReadConfig()
    {
        var days = Assets.Json<PrizeTuning[][]>(RewardsFile);
        // The length is tested first, so the ranges after it are not reached with an empty list.
        // The limits mirror the layout: a grid of 3 by 2 and a final cell with two prize slots.
        if (days.Length != DailyRewardService.MaxDays || days[..^1].Any(day => day.Length != 1) || days[^1].Length != RewardsOfFinalDay)
            throw new ContentException(RewardsFile, "the window shows six days with one reward each and a last day with two");
        // Days count from 1, so index 0 becomes "DAY 1".
        return new() { rewards = [.. days.Select((prizes, index) => new DailyReward(index + 1, $"DAY {index + 1}", [.. prizes.Select(prize => prize.ToReward())]))] };
    }

    static DailyRewardScreen Calendar()
    {
        // The grid starts empty; its cells come from the "Day" template handed to the screen
        // below. Two rows need 2 × 150 + 12 = 312 in height.
        var grid = Box("Days", GridWidth, 2 * CellHeight + Gap).Having(new GridLayout { Columns = 3, CellSize = new(CellWidth, CellHeight), Gap = new(Gap) });
        var finalDay = Cell("Final day", GridWidth, Theme.Purple, [Prize(76).At(-80, 0), Prize(76).At(80, 0)]);
        finalDay.SceneObject.With(Text("+", 44, 40).At(0, -10));

        // Claim and one button of 210 fill the grid's width exactly, 210 + 12 + 210 = 432. All
        // four would need 1036, so the row fits only while some are hidden.
        var buttons = Box("Buttons", GridWidth, ButtonHeight).With(Row(Gap,
            Button("Claim", Tone.Go, out var claim, 210),
            AdButton("Double", out var twice, 210),
            AdButton($"+{DailyRewardService.AdditionalCoins}", out var plus, 210).Named("Plus"),
            AdButton("Claim next day", out var next, 370).Named("Next day")));
        var card = Card("Daily reward", Column(Gap, grid, finalDay.SceneObject), buttons)
            .With(CloseButton(out var close));

        var window = Window(new DailyRewardScreen
        {
            rewardItemPrefab = new("Day", () => Cell("Day", CellWidth, Theme.Indigo, [Prize(68)])),
            finishRewardConfig = finalDay,
            grid = grid.Transform,
            claimBtn = claim,
            doubleBtn = twice,
            plusBtn = plus,
            getNextRewardBtn = next,
        }, card);
        // The backdrop is looked up by name, and a window without a child called "Dim" would throw
        // here.
        window.bgBtn = window.Transform.Find("Dim")!.SceneObject.Add<Button>();
        close.OnClickEvent.Bind(window.Close);
        return window;
    }

    static DailyRewardItem Cell(string name, float width, Color header, SceneObject[] prizes)
    {
        // The highlight goes in first, so that the header and the prizes are drawn over it.
        var cell = Plate(Theme.RowFill, width, CellHeight).Named(name).With(
            Plate(Theme.OwnRow, width, CellHeight).Named("Highlight").With(Icon(Shapes.Disc, 96, Color.White with { A = 0.6f }).At(0, -14)).Out(out var highlight),
            Plate(header, width, HeaderHeight, 17).At(Anchor.Top).With(Text("", 21, width - 20).At(0, 1).Get(out Label title)));
        // Added after the prizes, because the translucent cover and its check mark have to lie
        // over them.
        cell.With(prizes).With(
            Plate(Theme.Ink with { A = 0.45f }, width, CellHeight, outlined: false).Named("Claimed").With(Icon("check", 70).At(0, -8)).Out(out var claimed));
        return cell.Add(new DailyRewardItem { title = title, rewardItems = [.. prizes.Select(prize => prize.Require<RewardItem>())], claimed = claimed, highlight = highlight });
    }

    /// <summary>
    /// Icon and count are blank until the RewardItem is given a reward.
    /// </summary>
    static SceneObject Prize(float size) => Box("Prize", size, size)
        .With(Icon((Sprite?)null, size).At(0, -2).Get(out Image icon), Text("", 25, 120).At(0, -50).Get(out Label count))
        .Having(new RewardItem { icon = icon, countText = count });

    sealed record PrizeTuning(BreakRewardType Type, int Amount)
    {
        public RandomReward ToReward() => new() { Type = Type, Amount = Amount };
    }
}
