/*
 * Moves a bullet by its velocity each frame and ends it when it leaves the screen, hits another
 * block or meets a border, tested in that order. Strike reports the impact and calls Die, which
 * takes the bullet off the controller's list and returns it to the pool. A shield contact on its
 * Obstacle also leads to Die, for as long as the bullet is enabled.
 */
namespace Game;

public enum BulletType { Player, Enemy }

public enum CollisionVector { left, right, top, bottom }

/// <summary>Flies straight, checks the line it travelled each frame, and bites the block it hits in its owner's name.</summary>
public sealed class Bullet : Component
{
    const float RicochetPause = 0.1f;

    internal Renderer _renderer = null!;
    internal Obstacle? _obstacle;
    internal LayerMask _blockLayer, _borderLayer;

    float _lastTimeCollide;

    public BulletType Type { get; init; }
    public BlockBuilder? Owner { get; set; }

    /// <summary>The radius of its bite.</summary>
    public float ShootingPower { get; set; } = 1;

    public Vector3 Velocity { get; set; }
    public int CountRecochet { get; set; }
    public bool CanRicochet => Time.Now - _lastTimeCollide > RicochetPause;

    public void SetColor(Color color) => _renderer.Material.Color = color;

    public void Recochet(CollisionVector side)
    {
        // The side sets the sign of X instead of flipping it, so a repeated call can't send the
        // bullet back into the wall: at the left, both -3 and 3 give 3.
        if (side is CollisionVector.left or CollisionVector.right)
            Velocity = Velocity.WithX(MathF.CopySign(Velocity.X, side == CollisionVector.left ? 1 : -1));
        (CountRecochet, _lastTimeCollide) = (CountRecochet - 1, Time.Now);
    }

    public void Die()
    {
        Controllers.Bullets.RemoveBullet(this);
        JorbPool.ReturnObject(SceneObject);
    }

    protected override void OnEnable() => _obstacle?.OnShieldContact.AddListener(Die);

    /// <summary>
    /// Matches the listener added in OnEnable; without it, a bullet reused from the pool would gain
    /// another with each use.
    /// </summary>
    protected override void OnDisable() => _obstacle?.OnShieldContact.RemoveListener(Die);

    protected override void OnUpdate()
    {
        var from = Transform.Position;
        var to = Transform.Position = from + Velocity * Time.Delta;
        if (!App.Camera.IsOnScreen(to))
        {
            Die();
        }
        else if (Physics.Linecast(from, to, _blockLayer, out var hit) && hit.Collider.GetComponent<BlockSplitter>() is { } victim && victim.SceneObject != Owner?.SceneObject)
        {
            // The bullet ends here even if the block can't be damaged. Its owner's block never
            // gets this far, so a shot can leave the block it started in.
            Strike(hit.Point);
            if (victim.CanDamage)
                victim.Split(to, 1, ShootingPower, Owner, addDelay: true);
        }
        else if (Physics.Linecast(from, to, _borderLayer, out hit))
        {
            Strike(hit.Point);
        }
    }

    void Strike(Vector3 point)
    {
        // The square root tempers the effect for large bullets: a scale of 4 gives 1, and 16 gives
        // 2.
        Events.CubeCollision(point, MathF.Sqrt(Transform.LocalScale.X) / 2);
        Die();
    }
}
