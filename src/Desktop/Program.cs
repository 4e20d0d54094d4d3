/*
 * Parses the command line and runs the game, turning the outcome into an exit code. Main registers
 * Play as the root command's action, and Invoke reaches it only when parsing gave no error. A
 * parse error or a StartupException ends in Refuse, with one sentence on the error stream and code
 * 1.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Rumblock.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        // Set before anything is parsed or formatted, and for later threads too, so numbers don't
        // follow the system's language.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        var dataDir = new Option<string>("--data-dir") { Description = "Where saves, settings and the log are kept.", HelpName = "DIR" }.NeedsItsValueEachTime();
        var size = WindowSize.NewOption().NeedsItsValueEachTime();
        var command = new RootCommand("Rumblock: eat cubes to grow, and ram other blocks to bite them apart.") { dataDir, size };
        command.SetAction(parsed => Play(parsed.GetValue(dataDir) ?? DefaultDataFolder(), parsed.GetValue(size)));

        var result = command.Parse(args);
        try
        {
            // An option's own error says more than the stray word that its missing value leaves behind.
            var firstError = result.Errors.OrderBy(error => error.SymbolResult is OptionResult ? 0 : 1).FirstOrDefault();
            return firstError != null ? Refuse(firstError.Message) : result.Invoke();
        }
        finally
        {
            // Runs on success, refusal and exception alike, as the last step before the process
            // ends.
            StandardStreams.Settle();
        }
    }

    /// <summary>
    /// DoNotVerify returns the path even if the folder doesn't exist yet, where the default would
    /// give an empty string.
    /// </summary>
    static string DefaultDataFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), Application.Name);

    static int Play(string dataFolder, WindowSize? size)
    {
        try
        {
            DesktopHost.Run(dataFolder, size);
            return 0;
        }
        catch (StartupException exception)
        {
            // Only a StartupException is reported this way; other exceptions pass through.
            return Refuse(exception.Message);
        }
    }

    static int Refuse(string sentence)
    {
        StandardStreams.Error.WriteLine(sentence);
        return 1;
    }
}
