/*
 * Turns the command line into one of five jobs and the job's outcome into the exit code. Main
 * gathers the commands under one root, parses the arguments and invokes the chosen action. Each
 * command's action reads its own options and arguments from the parse result, then hands plain
 * values to the class that does the work. Only the soak is judged here, by RunSoak.
 */
using System.CommandLine;
using System.Globalization;
using Rumblock.Desktop;

namespace Rumblock.Playtest;

static class Program
{
    static int Main(string[] args)
    {
        // Comes before any figure is printed, because Figures formats with the current culture: a
        // half must read 0.5 on a machine that would write 0,5. The default covers threads that
        // start later.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        return new RootCommand("Pictures and measurements of the real game.") { TourCommand(), BalanceCommand(), BenchCommand(), SoakCommand(), ClipsCommand() }.Parse(args).Invoke();
    }

    static Command BalanceCommand()
    {
        var runs = new Option<int>("--runs") { DefaultValueFactory = _ => 30 };
        var command = new Command("balance", "Plays seeded runs with a scripted player.") { runs };
        // Zero or a negative number of runs still plays one.
        command.SetAction(parsed => Balance.Run(Math.Max(parsed.GetValue(runs), 1)));
        return command;
    }

    static Command BenchCommand()
    {
        var command = new Command("bench", "Measures what a frame costs.");
        command.SetAction(_ => Bench.Run());
        return command;
    }

    static Command ClipsCommand()
    {
        var folder = new Argument<string>("OUT_DIR");
        var command = new Command("clips", "Films the tutorial's clips, which belong in src/Content/assets/clips.") { folder };
        command.SetAction(parsed => Clips.Run(parsed.GetRequiredValue(folder)));
        return command;
    }

    static Command SoakCommand()
    {
        var minutes = new Option<double>("--minutes") { HelpName = "GAME_MINUTES", DefaultValueFactory = _ => 60 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var command = new Command("soak", "Plays at random, looking for errors, dead ends and leaks.") { minutes, seed };
        command.SetAction(parsed => RunSoak(parsed.GetValue(minutes), parsed.GetValue(seed)));
        return command;
    }

    /// <summary>
    /// Prints all four figures before it judges them, so a failed soak leaves its measurements too.
    /// Returns 0 for a pass and 1 for a failure.
    /// </summary>
    static int RunSoak(double minutes, int seed)
    {
        const double MostGrowth = 1.1;
        using var soak = new Soak(seed);
        var report = soak.Run(minutes);
        Figures.Print("errors", report.Errors.Count);
        Figures.Print("softlocks", report.Softlocks.Count);
        Figures.Print("object_growth", report.ObjectGrowth);
        Figures.Print("heap_growth", report.HeapGrowth);
        // Both lists must be empty and both growths at most 1.1. The printed figures are rounded
        // to three decimals, so a growth of 1.1004 prints as 1.1 and still fails.
        if (report is { Errors: [], Softlocks: [], ObjectGrowth: <= MostGrowth, HeapGrowth: <= MostGrowth })
            return 0;
        // The seed is named so that the same soak can be started again. At most ten errors and ten
        // softlocks are listed, while the figures above give the full counts.
        Console.Error.WriteLine(string.Join('\n', [$"The soak failed with seed {seed}.", .. report.Errors.Take(10), .. report.Softlocks.Take(10)]));
        return 1;
    }

    static Command TourCommand()
    {
        var folder = new Argument<string>("OUT_DIR");
        var size = WindowSize.NewOption();
        var only = new Option<string>("--only") { Description = "Walks only the chapters with this in their name." };
        var command = new Command("tour", "Writes a picture of every screen.") { folder, size, only };
        command.SetAction(parsed => Tour.Run(parsed.GetRequiredValue(folder), parsed.GetValue(size) ?? new(Screen.ReferenceWidth, Screen.ReferenceHeight), parsed.GetValue(only) ?? ""));
        return command;
    }
}
