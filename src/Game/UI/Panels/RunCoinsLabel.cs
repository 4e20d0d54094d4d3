/*
 * Works out the amount each frame after the updates, and rebuilds the text only when it differs
 * from the last one shown.
 */
namespace UI;

/// <summary>Shows the run's coins, or what they would come to at the needle's multiplier.</summary>
public sealed class RunCoinsLabel : Component
{
    const int Digits = 2;

    internal Label _label = null!;
    internal string _prefix = "";
    internal MultiplyView? _needle;

    CurrencySO _coins = null!;
    float _shown;

    protected override void OnEnable()
    {
        (_coins, _shown) = (Controllers.Data.GetCurrency(CurrencyType.Coins)!, float.NaN);
        // NaN equals no number, so this call writes the label even when the amount is 0.
        OnLateUpdate();
    }

    protected override void OnLateUpdate()
    {
        float amount = _coins.Count * (_needle?.GetMultiplier() ?? 1);
        if (amount != _shown)
            _label.Text = _prefix + BlockTexts.ConvertFloatToString(BlockTexts.FloorToShown(_shown = amount, Digits), Digits);
    }
}
