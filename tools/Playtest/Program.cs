using System.CommandLine;
using System.Globalization;
using Rumblock.Desktop;

namespace Rumblock.Playtest;

static class Program
{
    static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        return new RootCommand("Pictures and measurements of the real game.") { TourCommand(), BalanceCommand(), BenchCommand() }.Parse(args).Invoke();
    }

    static Command BalanceCommand()
    {
        var runs = new Option<int>("--runs") { DefaultValueFactory = _ => 30 };
        var command = new Command("balance", "Plays seeded runs with a scripted player.") { runs };
        command.SetAction(parsed => Balance.Run(Math.Max(parsed.GetValue(runs), 1)));
        return command;
    }

    static Command BenchCommand()
    {
        var command = new Command("bench", "Measures what a frame costs.");
        command.SetAction(_ => Bench.Run());
        return command;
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
