namespace UniTools;

/// <summary>Where a window's part starts its show and ends its hide.</summary>
public sealed class AnimationSettings
{
    public Vector3 displacement;
    public ScaleVector scaleForce = new();

    /// <summary>The delay before the part moves, in percent of the animation's duration.</summary>
    public int offset;
}

/// <summary>What a part's scale is divided by while it is away. All zero leaves the scale alone.</summary>
public sealed class ScaleVector
{
    public float x = 1.4f, y = 1.4f, z = 1.4f;

    /// <summary>How far the part overshoots before it settles.</summary>
    public float punchScaleForce = 0.1f;

    public bool isZeroVector => GetVector() == Vector3.Zero;

    public static Vector3 operator /(Vector3 uniVector, ScaleVector scaleVector) =>
        uniVector / new Vector3(OneForZero(scaleVector.x), OneForZero(scaleVector.y), OneForZero(scaleVector.z));

    public Vector3 GetVector() => new(x, y, z);

    static float OneForZero(float divisor) => divisor == 0 ? 1 : divisor;
}
