namespace Rumblock.Services;

/// <summary>A row of the consent form that a tap switches on and off.</summary>
public sealed class ConsentSwitch : Button
{
    const float SlideTime = 0.15f;

    /// <summary>Covers the track while the switch is on.</summary>
    internal Image _onTrack = null!;

    internal Transform _knob = null!;

    /// <summary>How far the knob sits from the track's middle.</summary>
    internal float _travel;

    public bool IsOn { get; private set; }

    public void Set(bool on, float seconds = 0)
    {
        IsOn = on;
        _onTrack.FadeTo(on ? 1 : 0, seconds).Unscaled();
        _knob.GlideToLocal(new(on ? _travel : -_travel, 0, 0), seconds).Unscaled();
    }

    protected override void OnCreate() => OnClick.Bind(() => Set(!IsOn, SlideTime));
}
