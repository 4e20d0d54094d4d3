namespace EngineHelpers;

/// <summary>Fades a graphic in from nothing whenever it is enabled.</summary>
public abstract class AppearOf<TGraphic> : Component where TGraphic : Graphic
{
    /// <summary>Without one, the graphic on the same object.</summary>
    internal TGraphic _target = null!;

    internal float _endValue = 1;
    internal float _duration = 1.5f;

    Color _defaultColor;

    public void OnShow()
    {
        _target.KillTweens();
        _target.Color = _defaultColor with { A = 0 };
        _target.FadeTo(_endValue, _duration);
    }

    protected override void OnCreate() => _defaultColor = (_target ??= Require<TGraphic>()).Color;

    protected override void OnEnable() => OnShow();
}

public sealed class AppearOfImage : AppearOf<Image>;

public sealed class AppearOfText : AppearOf<Label>;

public sealed class AppearOfRichText : AppearOf<Label>;
