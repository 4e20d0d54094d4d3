namespace Rumblock.Engine;

/// <summary>The scene's one light, which shines along its transform's forward axis.</summary>
public sealed class Sun : Component
{
    static Sun() => Statics.Register(typeof(Sun));

    public static Sun? Current { get; private set; }

    /// <summary>What a surface's colour is multiplied by where the sun doesn't reach.</summary>
    public Color Shade { get; set; } = new(0.6f, 0.6f, 0.6f);

    public bool CastsShadows { get; set; } = true;

    protected override void OnEnable() => Current = this;

    protected override void OnDisable() => Current = Current == this ? null : Current;
}
