using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Rumblock.Tests;

/// <summary>The real executable, as a process of its own.</summary>
sealed class GameProcess : IDisposable
{
    /// <summary>Only ever used up by a failing test.</summary>
    static readonly TimeSpan _patience = TimeSpan.FromSeconds(90);

    static readonly TimeSpan _pollInterval = TimeSpan.FromMilliseconds(100);

    readonly ConcurrentQueue<string> _output = [], _errors = [];
    readonly Process _process;
    readonly VirtualDisplay? _display;
    readonly string? _logFile;

    public GameProcess(VirtualDisplay? display, params string[] arguments) : this(display, new Dictionary<string, string?>(), arguments) { }

    /// <param name="redirections">What a shell does to the game's standard streams before it starts, such as "&gt; /dev/full".</param>
    public GameProcess(VirtualDisplay? display, string[] arguments, string redirections) : this(display, new Dictionary<string, string?>(), arguments, redirections) { }

    /// <param name="environment">Variables of its own, over the ones that every game gets.</param>
    /// <param name="redirections">What a shell does to the game's standard streams before it starts.</param>
    /// <param name="launcher">A command that prepares the game's surroundings and then runs the command line that follows it.</param>
    public GameProcess(VirtualDisplay? display, IDictionary<string, string?> environment, string[] arguments, string redirections = "", string[]? launcher = null)
    {
        _display = display;
        string game = Path.Combine(AppContext.BaseDirectory, "Rumblock.dll");
        // Where the standard output may be gone, the log tells instead; a log of an earlier launch would mislead otherwise.
        if (redirections != "")
            _logFile = arguments.SkipWhile(argument => argument != "--data-dir").Skip(1).Select(folder => Path.Combine(folder, "rumblock.log")).FirstOrDefault();
        string[] command = redirections == "" ? ["dotnet", game, .. arguments] : ["sh", "-c", $"exec dotnet \"$0\" \"$@\" {redirections}", game, .. arguments];
        command = [.. launcher ?? [], .. command];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display?.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_RUNTIME_DIR"] = null,
                ["SDL_AUDIO_DRIVER"] = "none",
                ["LC_ALL"] = "C",
                ["LANG"] = "en_US.UTF-8",
                ["LANGUAGE"] = null,
            },
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Keep(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(_errors, line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Output => string.Join('\n', _output);

    /// <summary>The log in the data folder, which is all there is to read once the standard output is gone.</summary>
    public string Log
    {
        get
        {
            // A link leads to a stand-in, such as a full device that reads as endless zeros.
            if (_logFile == null || new FileInfo(_logFile) is not { Exists: true, LinkTarget: null })
                return "";
            using var reader = new StreamReader(new FileStream(_logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd();
        }
    }
    public IReadOnlyCollection<string> ErrorLines => _errors;

    /// <summary>The id of the window with the game's title, once it shows its first frame.</summary>
    public long Window => field != 0 ? field : field = FindWindow();

    VirtualDisplay Display => _display ?? throw new InvalidOperationException("The game has no display.");

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string? description = null)
    {
        for (var clock = Stopwatch.StartNew(); !condition();)
        {
            if (_process.WaitForExit(_pollInterval) || clock.Elapsed > _patience)
                Assert.Fail($"Never true: {description}\n{Output}\n{string.Join('\n', _errors)}");
        }
    }

    /// <summary>Does something again and again, as a player would, until it has had its effect.</summary>
    public void Repeat(Action input, Func<bool> until, [CallerArgumentExpression(nameof(until))] string? description = null) => WaitUntil(() =>
    {
        if (until())
            return true;
        input();
        return false;
    }, description);

    /// <param name="pixel">From the window's top left.</param>
    public void Click(Vector2 pixel) => Display.Xdotool($"mousemove --window {Window} {pixel.X:0} {pixel.Y:0} click 1");

    /// <summary>Presses a key by its X name, and leaves time for what it sets sliding.</summary>
    public void Press(string key) => Display.Xdotool($"windowfocus {Window} key {key} sleep 0.7");

    /// <param name="name">As kill names it, such as "TERM".</param>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, _process.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <returns>The exit code.</returns>
    public int Close()
    {
        CloseButton.Press(Display.Name, (nint)Window);
        return WaitForExit();
    }

    /// <returns>The exit code.</returns>
    public int WaitForExit()
    {
        Assert.True(_process.WaitForExit(_patience), $"The game is still running.\n{Output}");
        // Only the wait without a limit also waits for the last of the output.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Whether the main thread, which runs the game, is held in opening a pipe that nothing reads.</summary>
    public bool IsOpeningAPipe() => File.ReadAllText($"/proc/{_process.Id}/wchan") == "wait_for_partner";

    /// <summary>Ends the process as a kill signal does, with no chance to save.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    long FindWindow()
    {
        WaitUntil(() => Output.Contains("is on screen") || Log.Contains("is on screen"));
        return long.Parse(Display.Xdotool($"search --name ^Rumblock$"), CultureInfo.InvariantCulture);
    }

    static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line != null)
            lines.Enqueue(line);
    }
}
