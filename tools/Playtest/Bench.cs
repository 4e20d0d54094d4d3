/*
 * Prints timings, allocations and memory use without judging them: Run returns 0 unless something
 * throws. MidRun warms a game up and hands back a play action, which callers invoke before each
 * frame so that the scripted player's decisions stay out of the timings. The simulation is
 * measured headless, the window and the league board with each frame presented, and the start-up
 * in a separate process.
 */
using System.Diagnostics;
using Rumblock.Desktop;

namespace Rumblock.Playtest;

/// <summary>What a frame costs, headless and in the window, in seeded runs of the real game.</summary>
static class Bench
{
    const int WarmUpSeconds = 20;
    /// <summary>
    /// Leaves about 24 slower frames above the 99th percentile; the window measurement takes half
    /// as many, which leaves about 12.
    /// </summary>
    const int Frames = 2400;

    public static int Run()
    {
        Figures.Print("first_frame_s", FirstFrameSeconds());
        // Has to come before the simulations: it also prints the process's peak memory, which
        // never falls and would otherwise include theirs.
        MeasureWindow();
        MeasureBoard();

        var (times, bytes) = MeasureSimulation(heldAt: null);
        Figures.Print("sim_frame_p99_ms", times.Percentile(0.99));
        Figures.Print("alloc_bytes_per_frame", bytes);
        // Mean frame time at a count of a million over that at a hundred: 3 ms against 2 ms gives
        // 1.5, and 1 means that a larger count costs nothing extra.
        Figures.Print("sim_growth", MeasureSimulation(heldAt: 1_000_000).Times.Average() / MeasureSimulation(heldAt: 100).Times.Average());
        Figures.Print("save_value_ms", SaveMilliseconds());
        return 0;
    }

    /// <summary>A run that has been going for a while and that the player can't lose.</summary>
    /// <param name="heldAt">A count that the block is put back to whenever it has doubled.</param>
    static TestGame MidRun(float? heldAt, out Action play)
    {
        var game = TestGame.InRun();
        var player = new ScriptedPlayer(game);
        DebugOptions.Current.Immortal = true;
        play = () =>
        {
            // Held at 100, a count of 150 is left alone, while 99 or 201 goes back to 100.
            if (heldAt is { } count && (game.Block.CubesCount < count || game.Block.CubesCount > 2 * count))
                game.Block.InitCount(count, game.Block.CurrentSkin!, game.Block.CurrentTrail!, animateSpawn: false);
            player.Decide();
        };
        for (int frame = 0; frame < WarmUpSeconds * 60; frame++)
        {
            play();
            game.Frame();
        }
        return game;
    }

    static (double[] Times, double BytesPerFrame) MeasureSimulation(float? heldAt)
    {
        using var game = MidRun(heldAt, out var play);
        double[] times = new double[Frames];
        long bytes = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            play();
            // The allocation counter is read outside the timed stretch, and covers this thread
            // only.
            long allocated = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
            game.Frame();
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        return (times, bytes / (double)Frames);
    }

    static void MeasureWindow()
    {
        using var window = new GameWindow(new(Screen.ReferenceWidth, Screen.ReferenceHeight));
        using var game = MidRun(heldAt: null, out var play);
        // An untimed first present keeps one-off drawing work out of the percentiles.
        window.Present();
        double[] times = new double[Frames / 2];
        int drawCalls = 0;
        for (int frame = 0; frame < times.Length; frame++)
        {
            play();
            long start = Stopwatch.GetTimestamp();
            game.Frame();
            window.Present();
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            drawCalls = Math.Max(drawCalls, window.Renderer.DrawCalls);
        }
        Figures.Print("window_frame_p50_ms", times.Median());
        Figures.Print("window_frame_p99_ms", times.Percentile(0.99));
        Figures.Print("draw_calls", drawCalls);
        Figures.Print("peak_rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (double)(1 << 20));
    }

    /// <summary>The league's hundred rows: the frame that first opens them, and the frames of a scroll by wheel.</summary>
    static void MeasureBoard()
    {
        using var window = new GameWindow(new(Screen.ReferenceWidth, Screen.ReferenceHeight));
        using var game = TestGame.AtMenu().PlayLeagueRuns(1, place: 0);
        window.Present();
        double Shown(Action frame)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            window.Present();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Figures.Print("menu_frame_p50_ms", Enumerable.Range(0, 120).Select(_ => Shown(() => game.Frame())).Median());
        Figures.Print("board_open_ms", Shown(() => game.Tap("League")));
        // Lets a second pass untimed, so that the board's opening doesn't count towards the
        // scroll.
        game.Run(1);
        var turn = new InputEvent(InputKind.Wheel, Screen.Size / 2, Wheel: 0.3f);
        Figures.Print("board_scroll_p50_ms", Enumerable.Range(0, 120).Select(_ => Shown(() => game.Send(turn))).Median());
    }

    /// <summary>Starts the real executable, whose log says when it has shown its first frame.</summary>
    static double FirstFrameSeconds()
    {
        // A new, empty data folder keeps the launch apart from any stored progress.
        var folder = Directory.CreateTempSubdirectory("rumblock-");
        string executable = Path.Combine(AppContext.BaseDirectory, "Rumblock.dll");
        // Taken before the process starts, so the runtime's own start-up counts too.
        long start = Stopwatch.GetTimestamp();
        using var game = Process.Start(new ProcessStartInfo("dotnet", [executable, "--data-dir", folder.FullName, "--size", "540x960"]) { RedirectStandardOutput = true })!;
        // Other log lines are read and dropped until the awaited one; null means that the output
        // has closed, which becomes an exception.
        string? line;
        do
            line = game.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The game ended before its first frame.");
        while (!line.EndsWith(DesktopHost.OnScreenMessage, StringComparison.Ordinal));

        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        // The time is already taken, so shutting down isn't counted. The wait lets the process let
        // go of its files before the folder is deleted.
        game.Kill();
        game.WaitForExit();
        folder.Delete(recursive: true);
        return seconds;
    }

    static double SaveMilliseconds()
    {
        const int Saves = 500;
        using var game = TestGame.AtMenu();
        var value = new AutoSaver<int>("Bench");
        // One stretch around all 500 increments gives a mean, not a percentile: 50 ms in total is
        // 0.1 ms each.
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < Saves; i++)
            value.value++;
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / Saves;
    }
}
