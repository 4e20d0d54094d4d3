using System.Globalization;

namespace Data;

/// <summary>A label that counts to a currency's amount whenever that changes.</summary>
public class CurrencyDisplay : Component
{
    internal Label _countText = null!;
    internal Image? _icon;
    internal CurrencySO _currency = null!;
    internal float _updateCountDuration = 1;

    /// <summary>Shows the amount as minutes and seconds.</summary>
    internal bool _timeFormat;

    /// <summary>Jumps when a count starts.</summary>
    internal BlobButton? _button;

    bool _needUpdate;
    float _startCount, _endCount, _updateTime;

    /// <summary>A count that is already running takes the new range and keeps its clock.</summary>
    public virtual void UpdateAmount(float start, float end)
    {
        (_startCount, _endCount) = (start, end);
        if (_needUpdate)
            return;
        (_updateTime, _needUpdate) = (0, true);
        _button?.Jump();
    }

    /// <summary>Counts in whole numbers.</summary>
    public IEnumerator<Wait> UpdateCount(int start, int end)
    {
        for (float t = 0; t < 1;)
        {
            t += Time.Delta / _updateCountDuration;
            _countText.SetNumber(BlockTexts.FloorToShown((int)Maths.Lerp(start, end, t)));
            yield return Wait.NextFrame;
        }
    }

    protected override void OnEnable()
    {
        UpdateAmount(_currency.Count, _currency.Count);
        Show(_currency.Count);
        _icon?.Sprite = _currency.Icon;
        _currency.onUpdate += UpdateAmount;
    }

    protected override void OnDisable() => _currency.onUpdate -= UpdateAmount;

    protected override void OnUpdate()
    {
        if (!_needUpdate)
            return;
        _needUpdate = (_updateTime += Time.Delta) <= _updateCountDuration;
        Show(_needUpdate ? Maths.Lerp(_startCount, _endCount, _updateTime / _updateCountDuration) : _endCount);
    }

    void Show(float value)
    {
        Span<char> text = stackalloc char[16];
        // Rounded down, so that an amount never reads as a price that it can't pay.
        if (!_timeFormat)
            _countText.SetNumber(BlockTexts.FloorToShown(value));
        else if (text.TryWrite(CultureInfo.InvariantCulture, $"{(int)value / 60:D2}:{(int)value % 60:D2}", out int length))
            _countText.SetText(text[..length]);
    }
}
