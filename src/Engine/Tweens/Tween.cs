namespace Rumblock.Engine;

public enum LoopType
{
    Restart,

    /// <summary>Back and forth; each way counts as one loop.</summary>
    Yoyo,

    /// <summary>Each loop goes on from where the last ended.</summary>
    Incremental,
}

/// <summary>
/// A change over time: <c>popup.MoveBy(offset, 0.3f).Ease(Ease.InBack).Unscaled().OnComplete(Resume);</c>
/// It runs from the next tween update, when it also reads its start value, in scaled time and easing out unless
/// told otherwise. It ends when its target is destroyed. Disposing it kills it.
/// </summary>
public abstract partial class Tween(object? target, float duration) : IDisposable
{
    public const int Endless = -1;

    Ease _ease = Engine.Ease.OutQuad;
    LoopType _loopType;
    int _loops = 1;
    float _delay;
    double _elapsed;
    bool _unscaled;
    bool _begun;
    Action? _onUpdate, _onComplete;

    /// <summary>False once it has completed or was killed; already false inside <see cref="OnComplete"/>.</summary>
    public bool IsActive { get; private set; } = true;

    internal object? Target { get; private set; } = target;

    /// <summary>Set for a step of a sequence, which drives it in place of the frame.</summary>
    internal bool IsNested { get; set; }

    /// <summary>The length of one loop.</summary>
    private protected float Duration { get; set; } = MathF.Max(duration, 0);

    internal float TotalDuration => _delay + Duration * (_loops < 0 ? float.PositiveInfinity : _loops);

    bool HasLostTarget => Target is Component { IsDestroyed: true } or SceneObject { IsDestroyed: true };

    public Tween Ease(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween Unscaled(bool unscaled = true)
    {
        _unscaled = unscaled;
        return this;
    }

    public Tween Delay(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <param name="count">How often it plays, or <see cref="Endless"/>.</param>
    public Tween Loops(int count, LoopType type = LoopType.Restart)
    {
        (_loops, _loopType) = (count == 0 ? 1 : count, type);
        return this;
    }

    /// <summary>Ties a value tween or delayed call to something: it ends with it and is killed with its other tweens.</summary>
    public Tween On(object target)
    {
        Target = target;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        _onUpdate += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => IsActive = false;

    public void Dispose()
    {
        Kill();
        GC.SuppressFinalize(this);
    }

    internal void Advance()
    {
        float step = _unscaled ? Time.UnscaledDelta : Time.Delta;
        if (HasLostTarget)
            Kill();
        else if (step > 0)
            Seek(_elapsed + step);
    }

    internal void Seek(double elapsed)
    {
        _elapsed = elapsed;
        if (!IsActive || elapsed < _delay || HasLostTarget)
            return;
        if (!_begun)
        {
            _begun = true;
            Begin();
        }

        bool finished = elapsed >= TotalDuration || Duration == 0;
        double played = finished ? Math.Max(_loops, 1) : (elapsed - _delay) / Duration;
        int loop = finished ? (int)played - 1 : (int)played;
        float t = (float)(played - loop);
        float progress = _ease.At(_loopType == LoopType.Yoyo && loop % 2 == 1 ? 1 - t : t);
        Apply(_loopType == LoopType.Incremental ? loop + progress : progress);
        _onUpdate?.Invoke();

        if (!finished || !IsActive)
            return;
        Kill();
        _onComplete?.Invoke();
    }

    private protected virtual void Begin() { }

    /// <param name="progress">0 at the start value and 1 at the end value; it may lie outside.</param>
    private protected abstract void Apply(float progress);
}
