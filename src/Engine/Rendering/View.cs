namespace Rumblock.Engine;

/// <summary>Everything that one camera draws in a frame, already culled.</summary>
public sealed class View
{
    /// <summary>The shadow map's area grows in steps of this ratio, so that zooming doesn't make shadows crawl.</summary>
    const float ShadowStep = 1.2f;

    /// <summary>Shadows are snapped to this many steps across their area; a shadow map's size is a multiple of it.</summary>
    const int ShadowGrid = 512;

    Frustum _frustum, _shadowFrustum;

    public BatchSet Surfaces { get; } = new();
    public BatchSet ShadowCasters { get; } = new();
    public RenderTexture? Target { get; private set; }
    public Matrix4x4 ViewProjection { get; private set; }
    public Vector3 CameraPosition { get; private set; }
    public Quaternion CameraRotation { get; private set; }
    public float Altitude { get; private set; }
    public Color Background { get; private set; }
    public Vector3 ToSun { get; private set; }
    public Color Shade { get; private set; }
    public bool HasShadows { get; private set; }
    public Matrix4x4 SunViewProjection { get; private set; }

    /// <summary>The width of the ground that the shadow map covers.</summary>
    public float ShadowSpan { get; private set; }

    internal void Collect(Camera camera)
    {
        (Target, ViewProjection, Background, Altitude) = (camera.Target, camera.ViewProjection, camera.Background, camera.Altitude);
        (CameraPosition, CameraRotation) = (camera.Transform.Position, camera.Transform.Rotation);
        (ToSun, Shade) = Sun.Current is { } sun ? (-sun.Transform.Forward, sun.Shade) : (Vector3.Up, Color.White);
        HasShadows = Target == null && Quality.HasShadows && Sun.Current is { CastsShadows: true };
        _frustum = new(ViewProjection);
        if (HasShadows)
            FitShadows(camera);

        Surfaces.Clear();
        ShadowCasters.Clear();
        foreach (var renderer in Renderer.All)
        {
            if (camera.Sees.Contains(renderer.SceneObject.Layer))
                renderer.Submit(this);
        }
    }

    internal void Add(Mesh mesh, Material material, in Matrix4x4 m, Color color, bool castsShadow)
    {
        var center = m.Translation;
        float radius = mesh.Radius * MathF.Sqrt(MathF.Max(m.X.LengthSquared(), MathF.Max(m.Y.LengthSquared(), m.Z.LengthSquared())));
        bool seen = _frustum.Touches(center, radius);
        // Something out of sight may still throw its shadow into the picture, about as far as it stands high.
        bool shades = castsShadow && HasShadows && material.Shader < Shader.Floor
            && (seen || _frustum.Touches(center, radius * 2 + center.Y)) && _shadowFrustum.Touches(center, radius);
        if (!seen && !shades)
            return;

        var columns = Matrix4x4.Transpose(m);
        var instance = new Instance(columns.X, columns.Y, columns.Z, new(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y), color.Packed);
        if (seen)
            Surfaces.Add(mesh, material.Shader, material.Texture, instance);
        if (shades)
            ShadowCasters.Add(mesh, Shader.Unlit, null, instance);
    }

    void FitShadows(Camera camera)
    {
        var forward = camera.Transform.Forward;
        float distance = Altitude / MathF.Max(-forward.Y, 0.35f);
        float reach = distance * MathF.Tan(camera.FieldOfView * Maths.DegreesToRadians / 2) * MathF.Max(1.9f, camera.Aspect * 1.6f);
        ShadowSpan = 2 * MathF.Pow(ShadowStep, MathF.Ceiling(MathF.Log(reach, ShadowStep)));

        var toSunSpace = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Sun.Current!.Transform.Rotation));
        var focus = (CameraPosition + forward * distance * 1.25f) with { Y = 0 };
        float step = ShadowSpan / ShadowGrid;
        var snapped = Vector3.Round(Vector3.Transform(focus, toSunSpace) / step) * step;
        SunViewProjection = toSunSpace * Matrix4x4.CreateTranslation(-snapped) * Matrix4x4.CreateOrthographicLeftHanded(ShadowSpan, ShadowSpan, -ShadowSpan, ShadowSpan);
        _shadowFrustum = new(SunViewProjection);
    }
}
