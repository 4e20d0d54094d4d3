/*
 * Plays one run per seed, from 1 upwards, and prints medians, shares and totals over them all.
 * Play steps the game frame by frame and fills an Outcome, which it also hands to Sample every few
 * seconds to count stuck bots and blocks outside the arena. The result is 1 when a run had errors
 * and otherwise 0, whatever the other figures say.
 */
using Rumblock.Content;

namespace Rumblock.Playtest;

/// <summary>How seeded runs go for the scripted player.</summary>
static class Balance
{
    const double LongestRun = 600;

    /// <summary>A bot that moves less than its own width in this many seconds is stuck.</summary>
    const int StuckSeconds = 5;

    public static int Run(int runs)
    {
        // The list makes each seed play once; left lazy, the sequence would replay the runs for
        // every figure below.
        List<Outcome> outcomes = [.. Enumerable.Range(1, runs).Select(Play)];
        Figures.Print("double_size_s", outcomes.Select(run => run.DoubledAt).Median());
        Figures.Print("first_bot_s", outcomes.Select(run => run.FirstBotAt).Median());
        Figures.Print("run_s", outcomes.Select(run => run.Seconds).Median());
        Figures.Print("runs_with_kill", outcomes.Average(run => run.Kills > 0 ? 1 : 0));
        // Pooled over the samples of all runs, so a long run with many bots weighs more than a
        // short one.
        Figures.Print("stuck_bot_share", outcomes.Sum(run => run.StuckSamples) / (double)outcomes.Sum(run => run.BotSamples));
        Figures.Print("coins_per_run", outcomes.Select(run => run.Coins).Median());
        Figures.Print("peak_count", outcomes.Select(run => run.PeakCount).Median());
        Figures.Print("errors", outcomes.Sum(run => run.Errors));
        return outcomes.Any(run => run.Errors > 0) ? 1 : 0;
    }

    static Outcome Play(int seed)
    {
        using var game = TestGame.InRun(seed);
        var (player, outcome, startCount) = (new ScriptedPlayer(game), new Outcome(), game.Block.CubesCount);
        Dictionary<BlockBuilder, Vector3> lastSeen = [];
        for (int frame = 1; game.Player.IsAlive && outcome.Seconds < LongestRun; frame++)
        {
            player.Frame();
            outcome.Seconds = frame * HeadlessHost.FrameLength;
            // Min keeps the first time, since Seconds only grows: doubled at 12 s and still
            // doubled at 13 s stays 12.
            if (game.Block.CubesCount >= 2 * startCount)
                outcome.DoubledAt = Math.Min(outcome.DoubledAt, outcome.Seconds);
            if (game.Bots.Any(bot => App.Camera.IsOnScreen(bot.Transform.Position)))
                outcome.FirstBotAt = Math.Min(outcome.FirstBotAt, outcome.Seconds);
            if (frame % (StuckSeconds * 60) == 0)
                lastSeen = Sample(game, lastSeen, outcome);
        }

        (outcome.Kills, outcome.Coins) = (game.Currency(CurrencyType.Kills).Count, game.Currency(CurrencyType.Coins).Count);
        outcome.PeakCount = game.Currency(CurrencyType.Size).Count;
        outcome.Errors += game.Errors.Count();
        return outcome;
    }

    /// <summary>
    /// Judges only bots that the previous sample saw, by the straight distance between the two
    /// positions, so one that has circled back counts as stuck. The first sample finds lastSeen
    /// empty and judges none. A block that stays outside the arena adds an error at each sample.
    /// </summary>
    static Dictionary<BlockBuilder, Vector3> Sample(TestGame game, Dictionary<BlockBuilder, Vector3> lastSeen, Outcome outcome)
    {
        outcome.Errors += Controllers.Level.CubesOnLevel.Count(block => !IsInArena(block.Transform.Position));
        foreach (var bot in game.Bots.Where(lastSeen.ContainsKey))
        {
            outcome.BotSamples++;
            outcome.StuckSamples += Vector3.Distance(lastSeen[bot], bot.Transform.Position) < bot.Radius ? 1 : 0;
        }
        return game.Bots.ToDictionary(bot => bot, bot => bot.Transform.Position);
    }

    /// <summary>False for a NaN too.</summary>
    static bool IsInArena(Vector3 position) => MathF.Abs(position.X) < Scenery.ArenaWidth / 2 && MathF.Abs(position.Z) < Scenery.ArenaWidth / 2 && position.Y > -1;

    /// <summary>
    /// Both times start at the limit, so a run that never gets there enters the median as 600 s.
    /// </summary>
    sealed class Outcome
    {
        public double Seconds, DoubledAt = LongestRun, FirstBotAt = LongestRun, Kills, Coins, PeakCount;
        public int BotSamples, StuckSamples, Errors;
    }
}
