namespace Game;

/// <summary>Keeps the canvas's content sized to the safe area: all of it, as no banner takes room at the bottom.</summary>
public sealed class BottomPanelSizer : Component
{
    internal RectTransform _safeRect = null!;

    /// <summary>Unscaled seconds.</summary>
    internal float _setPeriod = 1;

    float _lastSetTime = float.NegativeInfinity;

    protected override void OnUpdate()
    {
        if (Time.Unscaled <= _lastSetTime + _setPeriod)
            return;
        (_safeRect.AnchorMin, _safeRect.AnchorMax) = (Vector2.Zero, Vector2.One);
        _lastSetTime = Time.Unscaled;
    }
}
