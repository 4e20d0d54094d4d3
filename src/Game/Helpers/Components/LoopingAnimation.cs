namespace EngineHelpers;

/// <summary>A tween that repeats on a transform while the component is enabled, and leaves it as it stands afterwards.</summary>
public abstract class LoopingAnimation(LoopType loopType) : Component
{
    /// <summary>Without one, the component's own.</summary>
    internal Transform _target = null!;

    internal Ease _ease = Ease.Linear;
    internal LoopType _loopType = loopType;
    internal int _loops = Tween.Endless;

    protected abstract Tween StartLoop();

    protected override void OnCreate() => _target ??= Transform;

    protected override void OnEnable()
    {
        _target.KillTweens();
        StartLoop().Ease(_ease).Loops(_loops, _loopType);
    }

    protected override void OnDisable() => _target.KillTweens();
}

/// <summary>Swells from scale 1 and back.</summary>
public sealed class PulseObjectAnimation() : LoopingAnimation(LoopType.Yoyo)
{
    /// <summary>What the scale gains.</summary>
    internal Vector3 _sizeEnd = new(0.2f);

    internal float _duration = 0.5f;

    protected override Tween StartLoop()
    {
        _target.LocalScale = Vector3.One;
        return _target.ScaleTo(Vector3.One + _sizeEnd, _duration);
    }
}

/// <summary>Keeps turning by one of its angles at a speed of its own, both picked when it is enabled.</summary>
public sealed class RotateObjectAnimation() : LoopingAnimation(LoopType.Incremental)
{
    internal float _minDuration = 0.5f;
    internal float _maxDuration = 1.5f;

    /// <summary>Euler angles; at least one.</summary>
    internal Vector3[] _angles = [];

    protected override Tween StartLoop()
    {
        float duration = Rng.Range(_minDuration, _maxDuration);
        return _target.RotateBy(_angles.GetRandom(), duration);
    }
}
