namespace Data;

public enum BonusType { None, Speed, Magnet, Zoom, Shield, Collect, DamageArea, Turret, KillBonus, Loot }

public class BonusSO
{
    public string Name { get; init; } = "";
    public BonusType Type { get; init; }
    public Sprite? Icon { get; init; }
    public Texture? Texture => Icon?.Texture;

    /// <summary>In seconds, for a start that names no duration of its own.</summary>
    public float Duration { get; init; }
}

/// <summary>An automatic weapon. Each table covers every level that the weapon reaches.</summary>
public sealed class WeaponBonusSO : BonusSO
{
    internal float _baseDamage, _baseFireRate, _baseBulletScale;
    internal float[] _damageMultOnLevel = [], _fireRateMultOnLevel = [], _bulletScaleMultOnLevel = [];
    internal Color[] _bulletColorOnLevel = [];

    public float GetDamageOnLevel(int level) => _baseDamage * _damageMultOnLevel[level];

    public float GetFireRateOnLevel(int level) => _baseFireRate * _fireRateMultOnLevel[level];

    public float GetBulletScale(int level) => _baseBulletScale * _bulletScaleMultOnLevel[level];

    public Color GetBulletColor(int level) => _bulletColorOnLevel[level];
}
