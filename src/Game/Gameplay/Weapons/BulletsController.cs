/*
 * Lists each bullet it takes from the pool until the bullet's Die calls RemoveBullet, and ends
 * them all when the level reloads.
 */
namespace Game;

/// <summary>Takes bullets from the pool and keeps those in flight. None outlives its level.</summary>
public sealed class BulletsController : Component
{
    readonly List<Bullet> _activeBullets = [];

    public IReadOnlyList<Bullet> ActiveBullets => _activeBullets;

    public Bullet CreateBullet(Template template)
    {
        _activeBullets.Add(JorbPool.GetObject(template, default, Quaternion.Identity, Transform).Require<Bullet>());
        return _activeBullets[^1];
    }

    public void RemoveBullet(Bullet bullet) => _activeBullets.Remove(bullet);

    /// <summary>
    /// Die removes the bullet from _activeBullets, so the loop needs a copy; FindAll below likewise
    /// builds a list of its own.
    /// </summary>
    public void StopAllBullets() => _activeBullets.ToList().ForEach(bullet => bullet.Die());

    public void StopAllEnemyBullets() => _activeBullets.FindAll(bullet => bullet.Type == BulletType.Enemy).ForEach(bullet => bullet.Die());

    protected override void OnEnable() => Events.OnReloadLevel += StopAllBullets;

    protected override void OnDisable() => Events.OnReloadLevel -= StopAllBullets;
}
