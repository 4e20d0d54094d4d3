/*
 * Simulates a spring for a button's scale and raises its press, release, click and long-press
 * notifications, each as a C# event and as a Signal. Pressing and releasing move the target
 * _needScale, and Jump sets only the speed; OnUpdate then measures the proportions once, advances
 * the spring and writes the transform until it settles. OnEnable resets the spring through
 * Initialize, so an override must call the base.
 */
namespace Game;

/// <summary>A button whose scale follows a damped spring: it swells when pressed, wobbles back, and can jump or pulse.</summary>
public class BlobButton : ConnectableBehaviour, IPressHandler, IHoverHandler
{
    const float Stillness = 0.01f;

    public readonly Signal OnDownEvent = new(), OnUpEvent = new(), OnClickEvent = new(), OnLongPressEvent = new();

    internal bool _enableInput = true, _unscaledTime = true;
    internal bool _jumpOnEnable, _alwaysPulse;

    /// <summary>Otherwise both sides change by the same length, so that a wide button doesn't balloon.</summary>
    internal bool _uniformScale;

    internal float _longPressTime = 1;
    internal float _rigidity = 15, _damping = 0.3f;
    internal float _startScale = 1, _minScale = 0.8f, _maxScale = 1.2f, _pressedScale = 1.1f;
    internal float _startJumpSpeed = 10;
    internal float _pulseAmplitude = 0.1f, _pulseFrequency = 5;

    Vector3 _currentScale;
    float _needScale, _ratio, _scaleSpeed;
    bool _isRatioSetted;
    Routine? _longPress;

    public event Action? OnButtonDown, OnButtonUp, OnButtonClick, OnLongPress;

    public bool IsPressing { get; private set; }

    /// <summary>Hears clicks until the handle is disposed.</summary>
    public IDisposable Subscribe(Action onClick) => EngineTools.Subscribe<Action>(handler => OnButtonClick += handler, handler => OnButtonClick -= handler, onClick);

    public void Initialize()
    {
        (IsPressing, _needScale, _ratio, _isRatioSetted) = (false, 1, 1, _uniformScale);
        Transform.LocalScale = _currentScale = new(_startScale);
        _scaleSpeed = _jumpOnEnable ? _startJumpSpeed : 0;
    }

    public void Jump() => _scaleSpeed = _startJumpSpeed;

    public void SetPulse(bool enabled) => _alwaysPulse = enabled;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!_enableInput)
            return;
        (IsPressing, _needScale) = (true, _pressedScale);
        OnButtonDown?.Invoke();
        OnDownEvent.Invoke();
        // The timer starts only if someone is listening at the moment of the press.
        if (OnLongPress != null || OnLongPressEvent.BoundCount > 0)
            _longPress = CallLater(_longPressTime, TriggerLongPress);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (!_enableInput)
            return;
        _longPress?.Stop();
        (IsPressing, _needScale) = (false, 1);
        OnButtonUp?.Invoke();
        OnUpEvent.Invoke();
    }

    public virtual void OnPointerExit(PointerEvent pointer) => OnPointerUp(pointer);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        // Clicks also need the global input switch, while presses don't, so the button still
        // springs when clicks are ignored.
        if (!_enableInput || !Controllers.MyInput.CanInput)
            return;
        OnButtonClick?.Invoke();
        OnClickEvent.Invoke();
    }

    public void TriggerLongPress()
    {
        OnLongPress?.Invoke();
        OnLongPressEvent.Invoke();
    }

    protected override void OnEnable() => Initialize();

    protected override void OnUpdate()
    {
        CheckRatio();
        SolveScale();
        if (DeltaExceeded(Stillness))
            Transform.LocalScale = _currentScale;
    }

    /// <summary>
    /// Tries each frame until the size is positive, with ratio 1 meanwhile. A 300 by 100 button has
    /// ratio 3: at scale 1.1 its height grows by 10 percent and its width by 3.3, which is 10 units
    /// each.
    /// </summary>
    void CheckRatio()
    {
        if (!_isRatioSetted && this.RectTransform.Size is { X: > 0, Y: > 0 } size)
            (_ratio, _isRatioSetted) = (size.X / size.Y, true);
    }

    void SolveScale()
    {
        var (now, dt) = _unscaledTime ? (Time.Unscaled, Time.UnscaledDelta) : (Time.Now, Time.Delta);
        // With the defaults the target swings between 0.9 and 1.1; a press suspends that so that
        // _pressedScale holds.
        if (_alwaysPulse && !IsPressing)
            _needScale = _pulseAmplitude * MathF.Sin(now * _pulseFrequency) + 1;

        // Once a frame, not by the frame's length: the feel is tuned to 60 frames a second.
        _scaleSpeed += -(_currentScale.Y - _needScale) * _rigidity - _scaleSpeed * _damping;
        // From rest at 1, a press adds 0.1 * 15 = 1.5 to the speed, so a frame of 1/60 second
        // gives 1.025. The clamp bounds the scale but leaves the speed.
        float scale = Math.Clamp(_currentScale.Y + dt * _scaleSpeed, _minScale, _maxScale);
        (_currentScale.X, _currentScale.Y) = _ratio > 1 ? ((scale - 1) / _ratio + 1, scale) : (scale, (scale - 1) * _ratio + 1);
    }

    /// <summary>
    /// Compares with the scale last written, so skipped small steps add up until they are drawn.
    /// </summary>
    bool DeltaExceeded(float delta) =>
        MathF.Abs(Transform.LocalScale.Y - _currentScale.Y) > delta || MathF.Abs(Transform.LocalScale.X - _currentScale.X) > delta || MathF.Abs(_scaleSpeed) > delta;
}
