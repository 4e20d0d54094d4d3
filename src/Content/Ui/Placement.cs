namespace Rumblock.Content;

public enum Anchor { BottomLeft, Bottom, BottomRight, Left, Center, Right, TopLeft, Top, TopRight }

/// <summary>Lets a layout read as one expression: <c>Icon(Icons.Coin, 40).At(Anchor.Left, 8).Get(out Image coin)</c>.</summary>
public static class Placement
{
    extension(SceneObject widget)
    {
        /// <summary>Pins the widget in its parent. Towards an edge, x and y are margins from that edge; on a centred axis they are offsets right and up.</summary>
        public SceneObject At(Anchor anchor, float x = 0, float y = 0)
        {
            var rect = widget.RectTransform;
            var point = new Vector2((int)anchor % 3, (int)anchor / 3) / 2;
            float Offset(float side, float margin, float size) => side == 0.5f ? margin : (1 - 2 * side) * (margin + size / 2);
            rect.AnchorMin = rect.AnchorMax = point;
            rect.AnchoredPosition = new(Offset(point.X, x, rect.SizeDelta.X), Offset(point.Y, y, rect.SizeDelta.Y));
            return widget;
        }

        /// <summary>Offsets from the parent's centre.</summary>
        public SceneObject At(float x, float y) => widget.At(Anchor.Center, x, y);

        /// <summary>Fills the parent, less these margins.</summary>
        public SceneObject Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
        {
            var rect = widget.RectTransform;
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            (rect.SizeDelta, rect.AnchoredPosition) = (-new Vector2(left + right, top + bottom), new Vector2(left - right, bottom - top) / 2);
            return widget;
        }

        /// <summary>Comes before <c>At</c>, whose margins depend on the size.</summary>
        public SceneObject Sized(float width, float height)
        {
            widget.RectTransform.SizeDelta = new(width, height);
            return widget;
        }

        public SceneObject Named(string name)
        {
            widget.Name = name;
            return widget;
        }

        public SceneObject Hidden()
        {
            widget.SetActive(false);
            return widget;
        }

        public SceneObject Out(out SceneObject itself) => itself = widget;

        /// <summary>Hands out the first component of the type on the object or below it.</summary>
        public SceneObject Get<T>(out T component) where T : class
        {
            component = widget.GetComponentInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"'{widget}' has no {typeof(T).Name}.");
            return widget;
        }

        /// <summary>Adds a component and goes on with the object.</summary>
        public SceneObject Having(Component component) => widget.Add(component).SceneObject;

        /// <summary>A place in the 3D scene, in the parent's space.</summary>
        public SceneObject Placed(Vector3 position, Vector3? scale = null, Vector3 degrees = default)
        {
            (widget.Transform.LocalPosition, widget.Transform.LocalScale, widget.Transform.LocalEulerAngles) = (position, scale ?? Vector3.One, degrees);
            return widget;
        }

        /// <summary>Puts the object and everything below it on a layer.</summary>
        public SceneObject OnLayer(int layer)
        {
            widget.Layer = layer;
            foreach (var child in widget.Transform.Children)
                child.SceneObject.OnLayer(layer);
            return widget;
        }
    }
}
