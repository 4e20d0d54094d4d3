namespace UniTools;

/// <summary>Small tools between game code and the engine.</summary>
public static partial class EngineTools
{
    /// <summary>Shows or hides the component's object; a missing component does nothing.</summary>
    public static void SetActive(this Component? component, bool value)
    {
        if (component.Exists())
            component.SceneObject.SetActive(value);
    }

    public static T GetOrAddComponent<T>(this Component component) where T : Component, new() => component.GetComponent<T>() ?? component.SceneObject.Add<T>();

    public static List<T> GetFirstLevelComponentsInChildren<T>(this Component parent, bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var child in parent.Transform.Children)
        {
            if (includeInactive || child.SceneObject.ActiveInHierarchy)
                child.SceneObject.GetComponents(found);
        }
        return found;
    }

    public static void Move(this Transform transform, float x, float y, float z) => transform.Move(new(x, y, z));

    public static void Move(this Transform transform, Vector3 direction) => transform.Position += direction;

    /// <summary>By at most a step; a negative one moves away.</summary>
    public static void MoveTo(this Transform transform, Vector3 targetPosition, float step) => transform.Position = transform.Position.MoveTowards(targetPosition, step);

    public static void Teleportation(this Transform transform, Vector3 position) => transform.Position = position;

    public static void Teleportation(this Transform transform, Vector2 position) => transform.Position = new(position, transform.Position.Z);

    public static void LocalRotate(this Transform transform, float xAngle, float yAngle, float zAngle) => transform.LocalEulerAngles += new Vector3(xAngle, yAngle, zAngle);

    /// <summary>Where the ray through a screen point meets the plane z = 0, or its point at 1 if it never does.</summary>
    public static Vector3 ScreenToWorldPointPerspective(this Camera camera, Vector2 screenPos)
    {
        var ray = camera.ScreenPointToRay(screenPos);
        return ray.PointAt(DistanceToPlane(ray) ?? 1);
    }

    public static Vector3 ScreenToWorldPointPerspective(this Camera? camera, Vector2 screenPos, float distance) =>
        camera?.ScreenPointToRay(screenPos) is { } ray ? ray.PointAt(DistanceToPlane(ray) == null ? 1 : distance) : Vector3.Zero;

    public static Sprite ToSprite(this Texture texture) => new(texture);

    /// <summary>Swaps the sprite and rescales, so that the new one covers the old one's place in the world.</summary>
    public static void SetSprite(this SpriteRenderer renderer, Sprite sprite)
    {
        var ratio = renderer.Sprite.Size / renderer.Sprite.PixelsPerUnit / (sprite.Size / sprite.PixelsPerUnit);
        renderer.Sprite = sprite;
        renderer.Transform.LocalScale = new(renderer.Transform.LocalScale.AsVector2() * ratio, 0);
    }

    /// <summary>Gives each renderer whose shader this build doesn't have the default one.</summary>
    public static void ResetShaders<T>(this SceneObject root, string defaultShaderName) where T : Renderer
    {
        foreach (var material in root.GetComponentsInChildren<T>().Select(renderer => renderer.Material).Where(material => !Enum.IsDefined(material.Shader)))
            material.Shader = defaultShaderName.ToEnum<Shader>();
    }

    public static void ResetAllShaders(this SceneObject root)
    {
        root.ResetShaders<MeshRenderer>(nameof(Shader.Standard));
        root.ResetShaders<SpriteRenderer>(nameof(Shader.Standard));
    }

    /// <summary>Seconds as HH:MM:SS.</summary>
    public static string ToTimerFormat(this float time, bool hideHoursIfZero = false)
    {
        int hours = (int)(time / 60 / 60), minutes = (int)(time / 60) - hours * 60, seconds = (int)(time % 60);
        return hours <= 0 && hideHoursIfZero ? $"{minutes:00}:{seconds:00}" : $"{hours:00}:{minutes:00}:{seconds:00}";
    }

    public static string ToTimerFormat(this int time, bool hideHours = false) => ((float)time).ToTimerFormat(hideHours);

    public static string ToTimerFormat(this long time, bool hideHours = false) => ((float)time).ToTimerFormat(hideHours);

    public static string ToTimerFormat(this double time, bool hideHours = false) => ((float)time).ToTimerFormat(hideHours);

    static float? DistanceToPlane(Ray ray) => -ray.Origin.Z / ray.Direction.Z is > 0 and < float.PositiveInfinity and var distance ? distance : null;
}
