using System.Runtime;

namespace Rumblock.Driver;

/// <summary>What a soak found. The growths compare the menu at the end with the menu after warming up.</summary>
public sealed record SoakReport(List<string> Errors, List<string> Softlocks, double ObjectGrowth, double HeapGrowth);

/// <summary>Plays at random on every screen, with failing services, relaunches and clock jumps, and keeps checking that the menu can still be reached.</summary>
public sealed class Soak(int seed) : IDisposable
{
    /// <summary>Seconds of random play between two walks back to the menu.</summary>
    const double Spell = 60;

    const double LongestWayHome = 120;

    /// <summary>
    /// Shares of the time. Relaunches, which would hide a leak, stop after the first; warming up ends after the next.
    /// The menu is then measured until the third, and again from the fourth to the end.
    /// </summary>
    const double RelaunchShare = 0.5, WarmUpShare = 0.6, WarmMeasureShare = 0.75, LastMeasureShare = 0.85;

    /// <summary>Visits to the menu, spread over its stretch of time, that each measurement takes its median from.</summary>
    const int Samples = 9;

    /// <summary>How the start-up load reports, by design, that the analytics back end which the soak broke didn't start.</summary>
    const string BackendFailure = "Analytics initialization failed";

    static readonly string[] _waysHome = ["Exit", "Pause", "Home"];
    static readonly Condition[] _conditions = [Condition.Healthy, Condition.Healthy, Condition.Failing, Condition.Silent, Condition.Slow(4)];

    readonly Random _dice = new(seed);
    readonly TestGame _game = TestGame.NewPlayer(seed);
    readonly List<string> _errors = [], _softlocks = [];
    double _seconds;

    bool IsHome => _game.IsOnMenu() && Controllers.MyInput.CanInput && Time.Scale == 1 && _game.CanTap("Play");

    public SoakReport Run(double minutes)
    {
        _game.FrameEnded += () => _seconds += HeadlessHost.FrameLength;
        double end = minutes * 60;
        PlayUntil(end * RelaunchShare, relaunches: true);
        HealAndRelaunch();
        var warm = Measure(end * WarmUpShare, end * WarmMeasureShare);
        var last = Measure(end * LastMeasureShare, end);
        return new(_errors, _softlocks, last.Objects / warm.Objects, last.Heap / warm.Heap);
    }

    public void Dispose() => _game.Dispose();

    void PlayUntil(double end, bool relaunches)
    {
        do
        {
            for (double spellEnd = _seconds + Spell; _seconds < spellEnd;)
                Try(() => Act(relaunches));
            WalkHome();
        }
        while (_seconds < end);
    }

    void Act(bool relaunches)
    {
        switch (_dice.Next(200))
        {
            case 0 when relaunches: _game.Relaunch(ClockJump()); break;
            case 1: _game.Calendar.Advance(ClockJump()); break;
            case < 6: _game.Platform.SetCondition(Pick(Enum.GetValues<Service>()), Pick(_conditions)); break;
            case 6: Screen.Resize(_dice.Next(300, 2000), _dice.Next(300, 1400)); break;
            case 7: _game.Currency(CurrencyType.TotalCoins).AddCoins(500); break;
            case < 12 when _game.IsInRun(): _game.KillPlayer(); break;
            case < 20: _game.Press(Pick(Enum.GetValues<Key>())); break;
            case < 26: _game.Send(new InputEvent(InputKind.Wheel, AnyPoint(), Wheel: _dice.Next(-3, 4))); break;
            case < 40: _game.Drag(AnyPoint(), AnyPoint()); break;
            case < 55: _game.TapAt(AnyPoint()); break;
            case < 165 when _game.IsInRun() && Time.Scale > 0: new ScriptedPlayer(_game).Play(_dice.NextDouble() * 3); break;
            case < 80: _game.Run(_dice.NextDouble() * 2); break;
            default: TapAny(); break;
        }
        _game.RunFrames(_dice.Next(12));
    }

    void WalkHome()
    {
        for (double giveUp = _seconds + LongestWayHome; _seconds < giveUp;)
        {
            if (IsHome)
                return;
            Try(() =>
            {
                if (_waysHome.FirstOrDefault(name => _game.CanTap(name)) is { } way && !_game.CanTap("Play"))
                    _game.Tap(way);
                else if (!_game.CanTap("Play"))
                    TapAny();
                _game.Run(0.7);
            });
        }
        _softlocks.Add($"at {_seconds:0} s, time scale {Time.Scale}, with these to tap: {string.Join(", ", ScriptedInput.Tappable())}");
        HealAndRelaunch();
    }

    void HealAndRelaunch() => Try(() =>
    {
        Array.ForEach(Enum.GetValues<Service>(), service => _game.Platform.SetCondition(service, Condition.Healthy));
        _game.Relaunch();
    });

    void TapAny()
    {
        if (ScriptedInput.Tappable().ToArray() is { Length: > 0 } widgets)
            _game.TapAt(Pick(widgets).RectTransform.ScreenCenter);
    }

    /// <summary>
    /// The median of samples at the menu between two times, since what one sample finds there depends on the runs
    /// before it: a pooled block, for one, keeps the model that it last had until it is used again.
    /// </summary>
    (double Objects, double Heap) Measure(double from, double to)
    {
        double[] objects = new double[Samples], heap = new double[Samples];
        for (int i = 0; i < Samples; i++)
        {
            PlayUntil(from + (to - from) * i / (Samples - 1), relaunches: false);
            Try(() => _game.Run(5));
            // What the headless host has noted down is no leak of the game's.
            _game.Logged.Clear();
            _game.Logged.TrimExcess();
            _game.Platform.Opened.Clear();
            _game.Platform.Opened.TrimExcess();
            _game.Platform.Notifications.Clear();
            _game.Platform.Notifications.TrimExcess();
            objects[i] = Scene.Roots.Sum(root => Count(root.Transform));
            heap[i] = LiveHeap();
        }
        return (Median(objects), Median(heap));
    }

    /// <summary>Bytes still reachable once everything else, large objects and finalised ones included, has been collected and compacted away.</summary>
    static long LiveHeap()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: false);
    }

    static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);

    static int Count(Transform node) => 1 + node.Children.ToArray().Sum(Count);

    void Try(Action action)
    {
        try
        {
            action();
        }
        catch (InvalidOperationException exception) when (exception.Message.StartsWith(BackendFailure, StringComparison.Ordinal))
        {
        }
        catch (Exception exception)
        {
            _errors.Add($"at {_seconds:0} s: {exception}");
        }
    }

    TimeSpan ClockJump() => TimeSpan.FromHours(Pick([0, 0.2, 3, 13, 25, 200, -2, -30]));

    Vector2 AnyPoint() => new Vector2(_dice.NextSingle(), _dice.NextSingle()) * Screen.Size;

    T Pick<T>(T[] options) => options[_dice.Next(options.Length)];
}
