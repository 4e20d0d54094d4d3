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
        int suffix = -1;
        for (; number > 999 && suffix < ScoreNames.Length - 1; suffix++)
            number *= 0.001f;
        int digits = suffix < 0 ? 0 : maxDigits - (number > 10 ? 1 : 0) - (number > 100 ? 1 : 0);
        number.TryFormat(buffer, out int length, _scoreFormats.AtSafe(digits), CultureInfo.InvariantCulture);
        if (suffix >= 0)
            buffer[length++] = ScoreNames[suffix];
        return buffer[..length];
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
