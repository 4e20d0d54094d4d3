namespace EngineHelpers;

// Transforms, bodies, UI rectangles and searches by tag.
public static partial class Utils
{
    public static Transform[] GetChilds(Transform transform) => transform.Children.ToArray();

    public static void SetPositionX(Transform transform, float value) => transform.Position = transform.Position.WithX(value);

    public static void SetPositionY(Transform transform, float value) => transform.Position = transform.Position.WithY(value);

    public static void SetPositionZ(Transform transform, float value) => transform.Position = transform.Position.WithZ(value);

    /// <summary>Brings the body to rest. Its centre of mass and inertia always follow its shape, so they need no reset.</summary>
    public static void ResetRigidbody(RigidBody body, Quaternion startRotation) =>
        (body.Velocity, body.AngularVelocity, body.Transform.Rotation) = (Vector3.Zero, Vector3.Zero, startRotation);

    /// <summary>For a body that moves in the x–y plane.</summary>
    public static void ResetRigidbody2D(RigidBody body, float startDegrees) => ResetRigidbody(body, Quaternion.Euler(0, 0, startDegrees));

    /// <summary>The position that puts a widget of the canvas over a point of the world.</summary>
    public static Vector2 WorldToCanvasSpace(Vector3 worldPosition, Canvas canvas)
    {
        // A screen canvas lies in screen space, so the projection is all it takes.
        if (!canvas.PinnedToWorld && Camera.Main?.WorldToScreenPoint(worldPosition) is { AllFinite: true } point)
            return point.AsVector2();
        Log.Error($"failed to convert worldPosition to canvas space. worldPosition: {worldPosition}");
        return Vector2.Zero;
    }

    public static bool IsScreenPositionInRectangleBounds(Vector2 screenPosition, RectTransform rectangle) =>
        rectangle.Rect.Contains(rectangle.InverseTransformPoint(screenPosition.ToVector3()).AsVector2());

    /// <summary>The part of the screen that it covers, with y measured from the top.</summary>
    public static Rect GetRect(RectTransform rectangle)
    {
        var size = rectangle.Size * rectangle.WorldScale.AsVector2();
        var corner = rectangle.Position.AsVector2() - size * rectangle.Pivot;
        return new(corner.X, Screen.Height - corner.Y - size.Y, size.X, size.Y);
    }

    public static SceneObject? FindObjectWithTagWithinChildren(SceneObject root, string tag, bool findDisabled = false) =>
        FindObjectsWithTagWithinChildren(root, tag, findDisabled).FirstOrDefault();

    /// <summary>Depth first, without the root itself.</summary>
    public static List<SceneObject> FindObjectsWithTagWithinChildren(SceneObject root, string tag, bool findDisabled = false) =>
        [.. Descendants(root).Where(found => found.Tag == tag && (findDisabled || found.ActiveInHierarchy))];

    static IEnumerable<SceneObject> Descendants(SceneObject root) =>
        GetChilds(root.Transform).SelectMany(child => Descendants(child.SceneObject).Prepend(child.SceneObject));
}
