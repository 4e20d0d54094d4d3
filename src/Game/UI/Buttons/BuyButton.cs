namespace Game;

/// <summary>A spring button with a price, which looks different when that can't be paid.</summary>
public sealed class BuyButton : BlobButton
{
    internal Label _priceText = null!;
    internal SceneObject _enabled = null!, _disabled = null!;

    public void SetPrice(float price, bool canBuy)
    {
        _priceText.SetNumber(price);
        _priceText.Color = canBuy ? Color.White : Color.Red;
        _enabled.SetActive(canBuy);
        _disabled.SetActive(!canBuy);
    }
}
