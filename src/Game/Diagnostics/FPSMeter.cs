/*
 * Keeps two running averages of the frame rate: one that restarts after each second, and one that
 * runs from Start to Stop. OnStart wires the buttons and leaves the panel hidden, and OnUpdate
 * feeds each usable frame to both Samples. IsMeasuring decides whether the longer one grows and
 * which button can be pressed. Its result stays readable after a stop, until the next start clears
 * it.
 */
using System.Globalization;

namespace Game;

/// <summary>A debug panel that averages the frame rate between Start and Stop, and shows what a frame costs.</summary>
public sealed class FPSMeter : ConnectableBehaviour
{
    const float SlowestRate = 1, FastestRate = 1000;

    internal Button _startButton = null!, _stopButton = null!, _disableMinimapButton = null!;
    internal Label _averageFPSText = null!, _statusText = null!, _oneSecondFPSText = null!, _cpuText = null!, _gpuText = null!, _disableText = null!;
    internal SceneObject _root = null!, _minimapCamera = null!;
    internal string _fpsFormat = "F1";

    Samples _measurement, _lastSecond;

    public bool IsMeasuring { get; private set; }
    public float AverageFPS => _measurement.Average;
    public float ElapsedTime => _measurement.Seconds;

    public void Show() => _root.SetActive(true);

    public void Hide() => _root.SetActive(false);

    public void StartMeasurement()
    {
        // A second start would otherwise throw away the samples gathered so far.
        if (IsMeasuring)
            return;
        (IsMeasuring, _measurement) = (true, default);
        ShowState();
    }

    public void StopMeasurement()
    {
        if (!IsMeasuring)
            return;
        IsMeasuring = false;
        ShowState();
        // Has to follow ShowState, which writes its own status text and would overwrite the
        // result.
        _statusText.Text = "Average: " + AverageFPS.ToString(CultureInfo.InvariantCulture) + " FPS";
    }

    protected override void OnStart()
    {
        connections += _startButton.Subscribe(StartMeasurement);
        connections += _stopButton.Subscribe(StopMeasurement);
        connections += _disableMinimapButton.Subscribe(SwitchMinimap);
        ShowState();
        ShowMinimapState();
        Hide();
    }

    protected override void OnUpdate()
    {
        float delta = Time.RealDelta;
        // A NaN would stay in the running sums, and a zero delta would count as a frame at
        // FastestRate.
        if (delta <= 0 || !float.IsFinite(delta))
            return;
        _lastSecond.Add(delta);
        if (_lastSecond.Seconds >= 1)
        {
            _oneSecondFPSText.SetNumber("", _lastSecond.Average, _fpsFormat, " FPS (1s)");
            _lastSecond = default;
        }

        if (!IsMeasuring)
            return;
        _measurement.Add(delta);
        ShowAverage();
        _cpuText.SetNumber("CPU: ", FrameTimings.Loop.TotalMilliseconds, "F1", " ms");
        _gpuText.SetNumber("GPU: ", FrameTimings.Draw.TotalMilliseconds, "F1", " ms");
    }

    void ShowAverage() => _averageFPSText.SetNumber("", AverageFPS, _fpsFormat, " FPS");

    void ShowState()
    {
        (_startButton.Interactable, _stopButton.Interactable) = (!IsMeasuring, IsMeasuring);
        _statusText.Text = IsMeasuring ? "Measuring..." : AverageFPS > 0 ? "Ready" : "Press Start to begin";
        ShowAverage();
    }

    void SwitchMinimap()
    {
        _minimapCamera.SetActive(!_minimapCamera.ActiveSelf);
        ShowMinimapState();
    }

    /// <summary>
    /// The text names what the next press does, not the present state.
    /// </summary>
    void ShowMinimapState() => _disableText.Text = _minimapCamera.ActiveSelf ? "Diable minimap" : "Enable minimap";

    /// <summary>The mean of single frames' rates. A running sum gives it without keeping every sample.</summary>
    struct Samples
    {
        double _sum;
        int _count;

        public float Seconds { get; private set; }
        public readonly float Average => _count == 0 ? 0 : (float)(_sum / _count);

        /// <summary>
        /// Frames weigh the same however long they last: 0.01 s and 0.03 s give rates of 100 and
        /// 33.3, so a mean of 66.7, while two frames in 0.04 s would be 50. Only the rate is
        /// clamped; Seconds adds the true delta.
        /// </summary>
        public void Add(float delta) => (_sum, _count, Seconds) = (_sum + Math.Clamp(1 / delta, SlowestRate, FastestRate), _count + 1, Seconds + delta);
    }
}
