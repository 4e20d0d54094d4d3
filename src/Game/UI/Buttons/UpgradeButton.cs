/*
 * Shows an upgrade's level and price and sells one level a click. While enabled it listens to the
 * currency's onUpdate, and UpdateVisuals redraws from the upgrade and the currency. OnClick draws
 * nothing itself and relies on the payment raising that event.
 */
namespace UI;

/// <summary>Sells the next level of an upgrade.</summary>
public sealed class UpgradeButton : Component
{
    const float UnaffordableAlpha = 0.5f;

    internal UpgradeSO _upgrade = null!;
    internal CurrencySO _currency = null!;
    internal Label _levelText = null!, _nameText = null!, _priceText = null!;
    internal Image _icon = null!;
    internal SceneObject _enablebGO = null!, _disabledGO = null!;

    bool CanBuy => _currency.Count >= _upgrade.Price;

    /// <summary>
    /// The arguments only match the event's signature and are ignored, so OnEnable can pass zeros.
    /// </summary>
    public void UpdateVisuals(float old, float count)
    {
        _levelText.Text = $"LVL {_upgrade.Level}";
        _priceText.SetNumber(_upgrade.Price);
        _icon.Sprite = _currency.Icon;
        _levelText.Alpha = _nameText.Alpha = _priceText.Alpha = _icon.Alpha = CanBuy ? 1 : UnaffordableAlpha;
        _enablebGO.SetActive(CanBuy);
        _disabledGO.SetActive(!CanBuy);
    }

    public void OnClick()
    {
        if (!CanBuy)
            return;
        // The level goes first, so that the refresh which the payment causes shows the next price.
        float price = _upgrade.Price;
        // Stays open until the method returns, so the level and the payment both fall inside it.
        using var purchase = DataFolder.Group();
        _upgrade.AddLevel(1);
        _currency.AddCoins(-price);
        Controllers.VibrationProvider.Vibrate();
    }

    protected override void OnEnable()
    {
        _currency.onUpdate += UpdateVisuals;
        UpdateVisuals(0, 0);
    }

    protected override void OnDisable() => _currency.onUpdate -= UpdateVisuals;
}
