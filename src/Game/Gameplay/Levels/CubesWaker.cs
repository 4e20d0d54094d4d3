namespace Game;

/// <summary>Turns the resting cubes that enter its trigger into physical ones.</summary>
public sealed class CubesWaker : Component, ITriggerListener
{
    internal Template _cubePrefab = null!;

    /// <summary>Replaces a resting cube by a physical one that looks the same.</summary>
    public static RigidBody Wake(Collider resting, Template template)
    {
        var from = resting.Transform;
        var cube = JorbPool.GetObject(template, from.Position, from.Rotation, from.Parent);
        cube.Transform.LocalScale = from.LocalScale;
        cube.Require<MeshRenderer>().SharedMaterial = resting.Require<MeshRenderer>().SharedMaterial;
        var body = cube.Require<RigidBody>();
        body.Mass = WorldScale.MassOf(from.LocalScale.X);
        JorbPool.ReturnObject(resting.SceneObject);
        return body;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.AttachedBody == null)
            Wake(other, _cubePrefab);
    }
}
