namespace Rumblock.Engine;

/// <summary>Finds the topmost UI object that takes the pointer at a screen point.</summary>
public static class HitTest
{
    public static SceneObject? At(Vector2 point) => Topmost(point, except: null);

    /// <summary>Everything under the point that takes the pointer, topmost first.</summary>
    public static List<SceneObject> AllAt(Vector2 point)
    {
        List<SceneObject> hits = [];
        while (Topmost(point, except: hits) is { } hit)
            hits.Add(hit);
        return hits;
    }

    /// <summary>Whether a press in the middle of the object would go to it.</summary>
    public static bool Reaches(SceneObject target) =>
        target.ActiveInHierarchy && HandlerOf<IPressHandler>(At(target.RectTransform.ScreenCenter)) == target;

    /// <summary>The nearest object from this one upwards with a running handler of that kind.</summary>
    internal static SceneObject? HandlerOf<T>(SceneObject? hit) where T : IPointerHandler
    {
        for (; hit != null; hit = hit.Transform.Parent?.SceneObject)
        {
            foreach (var component in hit.Components)
            {
                if (component is T && component.IsActiveAndEnabled)
                    return hit;
            }
        }
        return null;
    }

    static SceneObject? Topmost(Vector2 point, List<SceneObject>? except)
    {
        for (int i = Canvas.All.Count - 1; i >= 0; i--)
        {
            var canvas = Canvas.All[i];
            if (!canvas.PinnedToWorld && Search(canvas.RectTransform, point - Screen.Size / 2, except) is { } hit)
                return !Suspension.IsActive || hit.Transform.IsWithin(Suspension.Foreground!.Transform) ? hit : null;
        }
        return null;
    }

    static SceneObject? Search(RectTransform node, Vector2 local, List<SceneObject>? except)
    {
        bool inside = node.Rect.Contains(local), takesPointer = false;
        foreach (var component in node.SceneObject.Components)
        {
            if (component is CanvasGroup { TakesPointer: false } || (component is Clip && !inside))
                return null;
            takesPointer |= component.IsActiveAndEnabled && component is IPointerHandler or Graphic { BlocksPointer: true };
        }

        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            if (node.GetChild(i) is RectTransform { SceneObject.ActiveInHierarchy: true } child
                && Matrix3x2.Invert(child.ToParent, out var toChild) && Search(child, Vector2.Transform(local, toChild), except) is { } hit)
                return hit;
        }
        return inside && takesPointer && except?.Contains(node.SceneObject) != true ? node.SceneObject : null;
    }
}
