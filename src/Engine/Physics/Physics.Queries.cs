using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Rumblock.Engine;

// Asking what is where. Neither query allocates.
public static partial class Physics
{
    static readonly List<IDynamicTreeProxy> _near = [];
    static LayerMask _castLayers;

    /// <summary>The first solid collider on the line. One that the line starts inside doesn't count.</summary>
    public static bool Linecast(Vector3 from, Vector3 to, LayerMask layers, out LineHit hit)
    {
        hit = default;
        if (from == to || !from.AllFinite || !to.AllFinite)
            return false;
        SyncColliders();
        _castLayers = layers;
        if (!World.DynamicTree.RayCast(from, to - from, 1, IsCastTarget, null, out var proxy, out var normal, out float fraction))
            return false;
        hit = new(((ColliderShape)proxy!).Collider, Vector3.Lerp(from, to, fraction), normal);
        return true;
    }

    /// <summary>Fills the buffer with colliders that touch the sphere, triggers included, and gives their number.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Span<Collider?> results, LayerMask layers)
    {
        if (!center.AllFinite || !float.IsFinite(radius))
            return 0;
        SyncColliders();
        _near.Clear();
        World.DynamicTree.Query(_near, new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius)));
        int count = 0;
        foreach (var proxy in _near)
        {
            var shape = (ColliderShape)proxy;
            if (count < results.Length && layers.Contains(shape.Layer) && Vector3.Distance(center, shape.Collider.ClosestPoint(center)) <= radius)
                results[count++] = shape.Collider;
        }
        return count;
    }

    static bool IsCastTarget(IDynamicTreeProxy proxy) => proxy is ColliderShape { Collider.IsTrigger: false } shape && _castLayers.Contains(shape.Layer);
}
