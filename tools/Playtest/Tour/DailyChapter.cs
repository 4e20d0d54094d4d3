namespace Rumblock.Playtest;

/// <summary>Three days of coming back: the idle income, the coins toast and the reward calendar. The first comes to a full disk.</summary>
sealed class DailyChapter : IChapter
{
    public void Walk(Tour tour)
    {
        using var game = TestGame.Veteran();
        game.DiskFull = true;
        game.ComeBack(TimeSpan.FromMinutes(95));
        tour.Photograph("idle-income-unsaved");
        game.DiskFull = false;
        game.Run(6);
        tour.Photograph("idle-income");
        game.TapWhenReady("IdleIncomeMessageScreen/Claim").Run(0.6);
        tour.Photograph("daily-first-day");
        game.TapWhenReady("DailyRewardScreen/Claim").Run(0.6);
        tour.Photograph("daily-tomorrow");
        game.TapWhenReady("DailyRewardScreen/Close").Run(0.6);
        tour.Photograph("coins-toast");

        game.ComeBack(TimeSpan.FromDays(1)).ReachMenu().ComeBack(TimeSpan.FromDays(1));
        game.KeepOnly<DailyRewardScreen>().Run(4);
        tour.Photograph("daily-item-day");
    }
}
