namespace Game;

/// <summary>The face of the house ad: a countdown, which gives way to the button that collects the reward.</summary>
public sealed class HouseAdView : Component
{
    internal HouseAd _ad = null!;
    internal SceneObject _countdown = null!, _collect = null!;
    internal Label _seconds = null!;
    internal Image _progress = null!;

    /// <summary>Poses the picture for a progress from 0 to 1. No tween could: they all stand still under an ad.</summary>
    internal Action<float> _pose = null!;

    /// <summary>Seconds for one play of the picture.</summary>
    internal float _loopLength;

    float _played;

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate()
    {
        _played = (_played + Time.UnscaledDelta / _loopLength) % 1;
        Refresh();
    }

    void Refresh()
    {
        _pose(_played);
        _seconds.SetNumber(MathF.Ceiling(_ad.SecondsLeft));
        _progress.FillAmount = 1 - _ad.SecondsLeft / HouseAd.Length;
        _countdown.SetActive(!_ad.IsWatched);
        _collect.SetActive(_ad.IsWatched);
    }
}
