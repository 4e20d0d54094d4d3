namespace Rumblock.Engine;

/// <summary>A view along its transform's forward axis, onto the screen or into a texture.</summary>
public sealed class Camera : Component
{
    static readonly List<Camera> _enabled = [];

    static Camera() => Statics.Register(typeof(Camera), _enabled.Clear);

    /// <summary>The camera that draws to the screen.</summary>
    public static Camera? Main => _enabled.Find(static camera => camera.Target == null);

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    public LayerMask Sees { get; set; } = LayerMask.All;

    /// <summary>Also the haze into which distant things fade.</summary>
    public Color Background { get; set; } = Color.Black;

    public RenderTexture? Target { get; init; }

    /// <summary>Width over height.</summary>
    public float Aspect => Target == null ? Screen.Width / Screen.Height : Target.Width / (float)Target.Height;

    internal static List<Camera> All => _enabled;

    /// <summary>The height above the ground, by which depth range, haze and shadows scale, so that they fit every zoom.</summary>
    internal float Altitude => MathF.Max(MathF.Abs(Transform.Position.Y), 1);

    internal Matrix4x4 ViewProjection
    {
        get
        {
            var view = Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));
            float near = Altitude * 0.1f, far = Altitude * 12;
            return view * (Orthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(OrthographicSize * 2 * Aspect, OrthographicSize * 2, near, far)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Maths.DegreesToRadians, Aspect, near, far));
        }
    }

    /// <summary>A screen point, with the distance in front of the camera as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Quaternion.Conjugate(Transform.Rotation).Rotate(world - Transform.Position);
        return new((local.AsVector2() / HalfView(local.Z) + Vector2.One) * Screen.Size / 2, local.Z);
    }

    public bool IsOnScreen(Vector3 world) =>
        WorldToScreenPoint(world) is { X: > 0, Y: > 0, Z: > 0 } point && point.X < Screen.Width && point.Y < Screen.Height;

    public Ray ScreenPointToRay(Vector2 point)
    {
        var offset = (point / Screen.Size * 2 - Vector2.One) * HalfView(1);
        return Orthographic
            ? new(Transform.Position + Transform.Rotation.Rotate(new(offset, 0)), Transform.Forward)
            : new(Transform.Position, Transform.Rotation.Rotate(new(offset, 1)).Normalized);
    }

    protected override void OnEnable() => _enabled.Add(this);

    protected override void OnDisable() => _enabled.Remove(this);

    Vector2 HalfView(float distance) =>
        new Vector2(Aspect, 1) * (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2));
}
