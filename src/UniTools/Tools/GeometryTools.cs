namespace UniTools;

public static class GeometryTools
{
    /// <summary>The unit vector between two points; zero when they all but coincide.</summary>
    public static Vector3 Direction(this Vector3 from, Vector3 to) => (to - from).Normalized;

    public static Vector2 Direction(this Vector2 from, Vector2 to) => (to - from).Normalized;

    public static Vector3 MoveTowards(this Vector3 from, Vector3 to, float step) =>
        from == to || Vector3.Distance(from, to) <= step ? to : from + Vector3.Normalize(to - from) * step;

    public static Vector3 WithX(this Vector3 from, float x) => @from with { X = x };

    public static Vector3 WithY(this Vector3 from, float y) => @from with { Y = y };

    public static Vector3 WithZ(this Vector3 from, float z) => @from with { Z = z };

    public static Vector3 WithX(this Vector3 from, Func<float, float> change) => from.WithX(change(from.X));

    public static Vector3 WithY(this Vector3 from, Func<float, float> change) => from.WithY(change(from.Y));

    public static Vector3 WithZ(this Vector3 from, Func<float, float> change) => from.WithZ(change(from.Z));

    public static Vector2 WithX(this Vector2 from, float x) => @from with { X = x };

    public static Vector2 WithY(this Vector2 from, float y) => @from with { Y = y };

    public static Vector3 ToVector3(this Vector2 vector) => new(vector, 0);

    public static Vector2 ToVector2(this Vector3 vector) => vector.AsVector2();

    public static Vector3 ToLocal(this Vector3 vector, Transform localizator) => localizator.InverseTransformPoint(vector);
}
