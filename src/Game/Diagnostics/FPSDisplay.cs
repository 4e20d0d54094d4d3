/*
 * Counts frames over stretches of at least one unscaled second, turns each stretch into a current
 * rate, and averages _testPeriod of them into one measurement. OnUpdate leads to EndSecond and
 * that to EndMeasurement, which keeps the first rate and can step the quality down. Pauses and
 * quality switches set _skipNextSecond, so that a disturbed second stays out of the average.
 * OnStart has to load the stored rate and level before the first measurement ends.
 */
using System.Globalization;

namespace Game;

/// <summary>Measures the frame rate during play, and lowers the quality by a level whenever a measurement is too slow.</summary>
public sealed class FPSDisplay : Component
{
    const string QualityKey = "PlayerQuality", FirstRateKey = "PlayerFPSCount";
    /// <summary>
    /// Lies below any real rate, so a stored 0, from a first average under 10, still counts as
    /// measured.
    /// </summary>
    const int NotMeasured = -1;

    static readonly Color _yellow = new(1, 0.92156863f, 0.015686275f);

    /// <summary>The counted seconds in one measurement.</summary>
    internal int _testPeriod = 1;

    /// <summary>The names of the renderer's quality levels, lowest first.</summary>
    internal string[] _quality = [];

    internal bool _saveResult, _adaptiveFPS;
    internal int _textOffset = 15, _textSize = 2;

    float _testTime, _currentFPS, _framesInTest, _averageFPS;
    int _framesInSecond, _seconds, _currLevel, _firstFPSCount;
    bool _skipNextSecond;

    /// <summary>
    /// The bounds are exclusive: exactly 50 is green, and 30 or less is red.
    /// </summary>
    public static Color GetFPSColor(float rate) => rate switch
    {
        > 50 => GUIDisplay.Blue,
        > 40 => Color.Green,
        > 30 => _yellow,
        _ => Color.Red,
    };

    /// <summary>
    /// Needs at least one name in _quality, because Math.Clamp throws when the upper bound is below
    /// the lower.
    /// </summary>
    public void SetQuality(int level)
    {
        _skipNextSecond = true;
        Quality.Level = _currLevel = Math.Clamp(level, 0, _quality.Length - 1);
        if (_saveResult)
            Preferences.SetInt(QualityKey, _currLevel);
    }

    protected override void OnStart()
    {
        int highest = _quality.Length - 1;
        _firstFPSCount = Preferences.GetInt(FirstRateKey, NotMeasured, new(NotMeasured, int.MaxValue));
        SetQuality(_saveResult ? Preferences.GetInt(QualityKey, highest, new(0, highest)) : highest);
    }

    protected override void OnUpdate()
    {
        if (!Controllers.Game.IsGameStarted || Controllers.Game.IsGamePause)
            _skipNextSecond = true;
        else if (_testTime < 1)
            (_framesInSecond, _testTime) = (_framesInSecond + 1, _testTime + Time.UnscaledDelta);
        else
            EndSecond();

        if (DebugOptions.Current.ShowFPS)
            DrawOverlay();
    }

    void EndSecond()
    {
        (_currentFPS, _framesInSecond, _testTime) = (_framesInSecond / _testTime, 0, 0);
        // A skipped second still updates the current rate, but adds neither to the sum nor to the
        // number of seconds.
        if (!_skipNextSecond)
            (_seconds, _framesInTest) = (_seconds + 1, _framesInTest + _currentFPS);
        _skipNextSecond = false;
        if (_seconds == _testPeriod)
            EndMeasurement();
    }

    void EndMeasurement()
    {
        (_averageFPS, _framesInTest, _seconds) = (_framesInTest / _seconds, 0, 0);
        if (_firstFPSCount == NotMeasured)
        {
            // Rounds down to tens: an average of 57.3 gives 5 * 10 = 50. Once saved, it is read
            // back in OnStart, so later launches don't send it again.
            _firstFPSCount = (int)(_averageFPS * 0.1f) * 10;
            Preferences.SetInt(FirstRateKey, _firstFPSCount);
            Controllers.AnalyticSender.OnTestFPS(_firstFPSCount);
        }

        if (!_adaptiveFPS)
            return;
        if (_averageFPS < DebugOptions.Current.TargetFPS && _currLevel > 0)
            Controllers.AnalyticSender.OnQualitySwitch(--_currLevel);
        // Also puts the level back if something else has changed Quality.Level since SetQuality
        // last ran.
        if (Quality.Level != _currLevel)
            SetQuality(_currLevel);
    }

    void DrawOverlay()
    {
        Span<char> text = stackalloc char[64];
        if (_currentFPS > 0 && text.TryWrite(CultureInfo.InvariantCulture, $"Current FPS: {_currentFPS:F1}", out int length))
            GUIDisplay.MakeLabel(text[..length], _textOffset, GetFPSColor(_currentFPS), _textSize);
        if (_averageFPS > 0 && text.TryWrite(CultureInfo.InvariantCulture, $"Average FPS: {_averageFPS:F1}", out length))
            GUIDisplay.MakeLabel(text[..length], _textOffset + 1, GetFPSColor(_averageFPS), _textSize);
        // TryWrite returns false when the text doesn't fit in the 64 characters, and the row is
        // then left out.
        if (text.TryWrite($"Quality Level: {_quality[_currLevel]}", out length))
            GUIDisplay.MakeLabel(text[..length], _textOffset + 2, Color.Black, _textSize);
    }
}
