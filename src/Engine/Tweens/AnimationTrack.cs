namespace Rumblock.Engine;

/// <summary>A motion written as a function that poses the object for a progress from 0 to 1.</summary>
public sealed class AnimationTrack(float length, Action<Transform, float> pose) : Component
{
    Tween? _playing;

    public bool IsPlaying => _playing is { IsActive: true };

    public void Play(int loops = Tween.Endless)
    {
        if (!IsPlaying)
            _playing = Tween.Value(0, 1, length, t => pose(Transform, t)).On(this).Ease(Ease.Linear).Loops(loops);
    }

    /// <summary>Returns to the first pose.</summary>
    public void Stop()
    {
        if (!IsPlaying)
            return;
        _playing!.Kill();
        pose(Transform, 0);
    }
}
