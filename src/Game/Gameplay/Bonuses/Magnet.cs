namespace Game;

/// <summary>Pulls what is in its trigger towards its middle, in a swirl. Resting cubes are woken first.</summary>
public sealed class Magnet : Component, ITriggerListener
{
    const float SwirlAtRim = -15;
    const float KeptSpeed = 0.9f;

    internal Template _cubePrefab = null!;

    /// <summary>At the middle and at the rim.</summary>
    internal float _maxForce, _minForce;

    internal Collider _trigger = null!;

    public void OnTriggerStay(Collider other)
    {
        if (other.AttachedBody == null && other.SceneObject.Layer != Const.LAYER_NUM_CUBES_FREE)
            return;
        var body = other.AttachedBody ?? CubesWaker.Wake(other, _cubePrefab);
        var towards = Transform.Position - body.Transform.Position;
        float reach = _trigger.Bounds.Extents.X, rim = Maths.Clamp01(towards.LengthSquared() / (reach * reach));
        var pull = Quaternion.AngleAxis(rim * SwirlAtRim, Vector3.Up).Rotate(towards) * float.Lerp(_maxForce, _minForce, rim);
        body.Velocity = body.Velocity * KeptSpeed + pull * Time.FixedDelta;
    }
}
