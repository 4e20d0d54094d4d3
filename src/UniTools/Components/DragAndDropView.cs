namespace UniTools;

/// <summary>An item that can be carried over the canvas and reports what it was dropped on.</summary>
public class DragAndDropView : ConnectableBehaviour, IDragHandler
{
    public readonly EventStream onBeginDrag = new();
    public readonly EventStream<IEnumerable<SceneObject>> onDrop = new();
    public bool dragable;

    protected internal RectTransform? itemView;

    Vector2 _startPos;
    Transform? _originParent;

    public Canvas? canvas { get; private set; }

    /// <summary>Takes the drag when the item can't be dragged.</summary>
    public ScrollView? scrollRect { get; private set; }

    public bool canDrag => dragable && itemView.Exists() && canvas.Exists();

    public void SetMaskable(bool value) => SceneObject.GetComponentsInChildren<Graphic>().ForEach(graphic => graphic.Maskable = value);

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (canvas == null)
            Log.Error("Canvas not seted");
        if (!canDrag)
            return;
        _originParent ??= itemView!.Parent;
        _startPos = itemView!.AnchoredPosition;
        itemView.SetParent(canvas!.Transform);
        SetMaskable(false);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (canDrag)
            itemView!.AnchoredPosition += pointer.Delta;
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (!canDrag)
            return;
        onDrop.Invoke(HitTest.AllAt(pointer.Position));
        itemView!.SetParent(_originParent);
        itemView.AnchoredPosition = _startPos;
        SetMaskable(true);
    }

    protected override void OnCreate() => (canvas, scrollRect) = (SceneObject.GetComponentInParent<Canvas>(), GetComponent<ScrollView>());

    // A scroll view on this object hears the same drag, so it is held still while the item can move.
    protected override void OnUpdate() => scrollRect?.Enabled = !canDrag;
}
