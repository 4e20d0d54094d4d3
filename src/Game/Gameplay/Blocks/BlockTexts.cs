using System.Globalization;

namespace Game;

/// <summary>The label over a block, with its count and a bar for its voxels. It also holds the game's one short-number format.</summary>
public sealed class BlockTexts : Component
{
    /// <summary>Room for the largest float in full.</summary>
    public const int LongestNumber = 48;

    const string ScoreNames = "KMBTQ";

    static readonly string[] _scoreFormats = ["F0", "F1", "F2", "F3"];

    internal SceneObject? _frontCanvas;
    internal SceneObject _topCanvas = null!;

    /// <summary>The first is the main counter.</summary>
    internal List<Label> _texts = [];

    internal BlobButton? _blobText, blobSlider;
    internal Slider _slider = null!;
    internal Image _fillImage = null!;

    /// <summary>Below a third, below two thirds, below full, and full.</summary>
    internal Color[] _fillColors = [];

    /// <summary>1.50K, 12.3K and 123K for two digits. Past the last suffix the number just grows.</summary>
    public static string ConvertFloatToString(float number, int maxDigits) => new(Format(number, maxDigits, stackalloc char[LongestNumber]));

    public static ReadOnlySpan<char> Format(float number, int maxDigits, Span<char> buffer)
    {
        if (!float.IsFinite(number))
            return number > 0 ? "MAX" : "0";
        // The test is "above 999", so 999.5 is already 1.00K; a value that is above 999 once divided is divided again.
        double value = Decimal(number, buffer), scale = 1;
        int suffix = -1;
        for (; value / scale > 999 && suffix < ScoreNames.Length - 1; suffix++)
            scale *= Thousand;
        value /= scale;
        int digits = suffix < 0 ? 0 : Digits(value, maxDigits);
        value.TryFormat(buffer, out int length, _scoreFormats[digits], CultureInfo.InvariantCulture);
        if (suffix >= 0)
            buffer[length++] = ScoreNames[suffix];
        return buffer[..length];
    }

    /// <summary>The largest amount at most the number that the short format shows exactly, so that a balance never reads as more than it is.</summary>
    public static float FloorToShown(float number, int maxDigits = 2) => ToShown(number, maxDigits, up: false);

    /// <summary>The smallest amount at least the number that the short format shows exactly, so that a price never reads as less than it is.</summary>
    public static float CeilingToShown(float number, int maxDigits = 2) => ToShown(number, maxDigits, up: true);

    static float ToShown(float number, int maxDigits, bool up)
    {
        if (!float.IsFinite(number))
            return number;
        double value = Decimal(number, stackalloc char[LongestNumber]), scale = 1;
        int suffix = -1;
        // Whole thousands here, so that 999 999 rounds down to 999K and not to 0.99M.
        for (; value / scale >= Thousand && suffix < ScoreNames.Length - 1; suffix++)
            scale *= Thousand;
        double step = suffix < 0 ? 1 : scale / Math.Pow(10, Digits(value / scale, maxDigits));
        double steps = value / step;
        return (float)((up ? Math.Ceiling(steps) : Math.Floor(steps)) * step);
    }

    const double Thousand = 1000;

    static int Digits(double scaled, int maxDigits) => Math.Clamp(maxDigits - (scaled > 10 ? 1 : 0) - (scaled > 100 ? 1 : 0), 0, _scoreFormats.Length - 1);

    /// <summary>The shortest decimal that reads back as the float: 999e9f is 999 000 000 000 here, not the binary value just below it.</summary>
    static double Decimal(float number, Span<char> buffer)
    {
        number.TryFormat(buffer, out int length, default, CultureInfo.InvariantCulture);
        return double.Parse(buffer[..length], NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    public void SetNumber(float number)
    {
        foreach (var text in _texts)
            text.SetNumber(number);
        _blobText?.Jump();
    }

    public void SetSlider(float value)
    {
        _slider.Value = Maths.Clamp01(value);
        _fillImage.Color = _fillColors[(int)(_slider.Value * 3)];
        if (_blobText != null && _slider.SceneObject.ActiveSelf)
            blobSlider?.Jump();
    }

    public void SetColor(Color color)
    {
        foreach (var text in _texts)
            text.Color = color;
    }

    public void ShowCounters(bool visible)
    {
        _texts[0].SetActive(visible);
        _slider.SetActive(visible);
    }

    public void SwitchFrontCanvas(bool value) => _frontCanvas?.SetActive(value);

    public void SwitchTopCanvas(bool high) => _topCanvas.Transform.LocalPosition = Vector3.Up * (high ? 1.03f : 0.48f);
}
