namespace Game;

/// <summary>A popup that holds back its OK button until there has been time to read it.</summary>
public sealed class PopupWindow : Component
{
    internal SceneObject? _closeButton;
    internal SceneObject _okButton = null!;

    /// <summary>Unscaled seconds.</summary>
    internal float _closePeriod = 4;

    float _closeTime;

    protected override void OnEnable()
    {
        _closeTime = 0;
        _closeButton?.SetActive(false);
        _okButton.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (_closeTime > _closePeriod && !_okButton.ActiveInHierarchy)
            _okButton.SetActive(true);
        else
            _closeTime += Time.UnscaledDelta;
    }
}
