namespace Game;

public enum PopupState { Showed, Hided, Hiding, Showing }

/// <summary>A bar that slides in whenever its currency is added to, and out again after a pause.</summary>
public sealed class CurrencyPopup : Component
{
    const float SlideSeconds = 0.5f;

    internal Transform _currencyPopup = null!;
    internal CurrencySO _currency = null!;

    /// <summary>Scaled seconds after the latest addition.</summary>
    internal float _hideDelay;

    /// <summary>Where the bar hides; it shows at its parent's origin.</summary>
    internal Vector3 _offset;

    float _delayTime;

    public PopupState State { get; private set; } = PopupState.Hided;

    public void ShowPopup()
    {
        _delayTime = Time.Now;
        if (State is PopupState.Showed or PopupState.Showing)
            return;
        Park();
        State = PopupState.Showing;
        _currencyPopup.MoveBy(-_offset, SlideSeconds).Ease(Ease.OutBack).Unscaled().OnComplete(() => State = PopupState.Showed);
    }

    public void HidePopup()
    {
        State = PopupState.Hiding;
        _currencyPopup.KillTweens();
        _currencyPopup.MoveBy(_offset, SlideSeconds).Ease(Ease.InBack).Unscaled().OnComplete(() => State = PopupState.Hided);
    }

    protected override void OnEnable()
    {
        _currency.OnAddCoins += ShowPopup;
        Park();
    }

    protected override void OnDisable() => _currency.OnAddCoins -= ShowPopup;

    protected override void OnUpdate()
    {
        if (State == PopupState.Showed && Time.Now > _delayTime + _hideDelay)
            HidePopup();
    }

    void Park()
    {
        _currencyPopup.KillTweens();
        _currencyPopup.LocalPosition = _offset;
        State = PopupState.Hided;
    }
}
