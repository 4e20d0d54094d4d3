namespace Rumblock.Engine;

/// <summary>A UI rectangle, placed against its parent's by anchors that run from (0, 0) bottom left to (1, 1) top right.</summary>
public sealed class RectTransform : Transform
{
    static readonly Vector2 _middle = new(0.5f);

    float _depth;

    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = _middle;
    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = _middle;

    /// <summary>The point of the rectangle that its position names, and about which it scales and turns.</summary>
    public Vector2 Pivot { get; set => Reshape(ref field, value); } = _middle;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Reshape(ref field, value); }

    /// <summary>What the rectangle adds to the span of its anchors: its whole size when they coincide.</summary>
    public Vector2 SizeDelta { get; set => Reshape(ref field, value); }

    public Vector2 Size { get; private set; }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>The screen point of the rectangle's middle, under a screen canvas.</summary>
    public Vector2 ScreenCenter => TransformPoint(new(Rect.Center, 0)).AsVector2();

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, _depth);
        set
        {
            AnchoredPosition = value.AsVector2() - AnchorPoint;
            if (_depth == value.Z)
                return;
            _depth = value.Z;
            Invalidate();
        }
    }

    /// <summary>From the rectangle's own space to its parent's, in the plane.</summary>
    internal Matrix3x2 ToParent
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y);
            if (!LocalRotation.IsIdentity)
                matrix *= Matrix3x2.CreateRotation(2 * MathF.Atan2(LocalRotation.Z, LocalRotation.W));
            matrix.Translation = AnchorPoint + AnchoredPosition;
            return matrix;
        }
    }

    Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;
    Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    /// <summary>A new scene object with a rectangle for its transform.</summary>
    public static SceneObject Create(string name, float width = 0, float height = 0) => new(name, new RectTransform { SizeDelta = new(width, height) });

    private protected override void OnParentChanged() => Refit(pivotMoved: false);

    void Reshape(ref Vector2 stored, Vector2 value)
    {
        if (stored == value)
            return;
        stored = value;
        Refit(pivotMoved: true);
    }

    void Refit(bool pivotMoved)
    {
        Invalidate();
        var size = ParentRect.Size * (AnchorMax - AnchorMin) + SizeDelta;
        if (size == Size && !pivotMoved)
            return;
        Size = size;
        foreach (var child in Children)
            (child as RectTransform)?.Refit(pivotMoved: false);
    }
}

public static class RectTransforms
{
    extension(SceneObject sceneObject)
    {
        public RectTransform RectTransform => (RectTransform)sceneObject.Transform;
    }

    extension(Component component)
    {
        public RectTransform RectTransform => (RectTransform)component.Transform;
    }
}
