namespace Game;

/// <summary>A present pops up, rattles harder and harder, and gives way to a burst.</summary>
public sealed class PresentOpening : Component
{
    /// <summary>The share of the duration that popping up takes.</summary>
    const float Entrance = 0.25f;

    const float RattleDegrees = 12;
    const float Rattles = 6;

    internal Transform _present = null!;
    internal SceneObject _burst = null!;

    /// <summary>In scaled seconds.</summary>
    internal float _duration;

    protected override void OnEnable() => StartRoutine(Open());

    IEnumerator<Wait> Open()
    {
        for (float t = 0; t < 1; t += Time.Delta / _duration)
        {
            _present.LocalScale = new(Ease.OutBack.At(MathF.Min(t / Entrance, 1)));
            _present.LocalEulerAngles = Vector3.Forward * (RattleDegrees * t * MathF.Sin(t * t * Rattles * MathF.Tau));
            yield return Wait.NextFrame;
        }
        _present.SetActive(false);
        _burst.SetActive(true);
    }
}
