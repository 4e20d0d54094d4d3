namespace UniTools;

public sealed class SerializableVector3(Vector3 vector = default)
{
    public float x = vector.X, y = vector.Y, z = vector.Z;

    public Vector3 ToEngineVector3() => new(x, y, z);

    public override string ToString() => $"({x}, {y}, {z})";
}
