namespace Rumblock.Engine;

/// <summary>Where widgets stand on the screen, for keeping them apart.</summary>
public static class Areas
{
    /// <summary>The widget's laid-out rectangle in canvas units, without the passing scale of a spring.</summary>
    public static Rect Of(SceneObject widget)
    {
        var rect = widget.RectTransform;
        var centre = rect.TransformPoint(new(rect.Rect.Center, 0)).AsVector2();
        return Rect.Between(centre - rect.Size / 2, centre + rect.Size / 2);
    }

    /// <summary>The widget's rectangle and those of everything shown below it.</summary>
    public static Rect Extent(SceneObject widget)
    {
        var area = Of(widget);
        foreach (var child in widget.Transform.Children)
        {
            if (child.SceneObject.ActiveInHierarchy)
                area = Union(area, Extent(child.SceneObject));
        }
        return area;
    }

    /// <summary>
    /// Where a canvas pinned to the world shows its children on the screen, without the passing scale of a spring, a
    /// centred text only as wide as it is drawn; none while it is behind the camera or shows nothing.
    /// </summary>
    public static Rect? OfPinned(Canvas canvas)
    {
        if (!canvas.TryGetToScreen(out var toScreen))
            return null;
        Rect? area = null;
        foreach (var child in canvas.Transform.Children)
        {
            if (child is not RectTransform { SceneObject.ActiveInHierarchy: true } rect)
                continue;
            var centre = Vector2.Transform(rect.Rect.Center, rect.ToParent * toScreen);
            var size = rect.Size;
            // A line of text is centred in a box that is wider than most of what it says.
            if (rect.SceneObject.GetComponent<Label>() is { Align: TextAlign.Center } text)
                size.X = MathF.Min(size.X, text.ShownWidth);
            var shown = Rect.Between(centre - size / 2, centre + size / 2);
            area = area is { } some ? Union(some, shown) : shown;
        }
        return area;
    }

    public static Rect Union(Rect one, Rect other) => Rect.Between(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    /// <summary>Touching edges don't count.</summary>
    public static bool Overlap(Rect one, Rect other) => one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;
}
