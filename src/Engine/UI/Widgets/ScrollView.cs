namespace Rumblock.Engine;

/// <summary>Moves a long content rectangle, which starts at this one's top or left edge, by drag, inertia and wheel.</summary>
public sealed class ScrollView(RectTransform content) : Component, IDragHandler, IWheelHandler
{
    const float WheelSpeed = 600;

    /// <summary>The share of its speed that a thrown list loses, as a rate a second.</summary>
    const float Friction = 5;

    const float RestingSpeed = 4;

    float _velocity;
    float _draggedThisFrame;
    bool _dragging;

    public RectTransform Content => content;

    public bool Horizontal { get; init; }

    /// <summary>0 at the bottom or left and 1 at the top or right; it never leaves that range.</summary>
    public float NormalizedPosition
    {
        get => Range > 0 ? (High - Offset) / Range : Horizontal ? 0 : 1;
        set
        {
            content.GetComponent<Layout>()?.Arrange();
            (Offset, _velocity) = (High - Maths.Clamp01(value) * Range, 0);
        }
    }

    int Axis => Horizontal ? 0 : 1;
    float Range => MathF.Max(content.Size[Axis] - this.RectTransform.Size[Axis], 0);
    float High => Horizontal ? 0 : Range;

    float Offset
    {
        get => content.AnchoredPosition[Axis];
        set => content.AnchoredPosition = content.AnchoredPosition.WithElement(Axis, Math.Clamp(value, High - Range, High));
    }

    public void OnBeginDrag(PointerEvent pointer) => (_dragging, _velocity) = (true, 0);

    public void OnDrag(PointerEvent pointer)
    {
        Offset += pointer.Delta[Axis];
        _draggedThisFrame += pointer.Delta[Axis];
    }

    public void OnEndDrag(PointerEvent pointer) => _dragging = false;

    public void OnWheel(PointerEvent pointer) => _velocity -= pointer.Delta.Y * WheelSpeed;

    protected override void OnDisable() => (_dragging, _velocity) = (false, 0);

    protected override void OnLateUpdate()
    {
        float dt = Time.UnscaledDelta;
        if (_dragging && dt > 0)
            _velocity = float.Lerp(_velocity, _draggedThisFrame / dt, 0.5f);
        else
            _velocity = MathF.Abs(_velocity) < RestingSpeed ? 0 : _velocity * MathF.Exp(-Friction * dt);
        float wanted = Offset + (_dragging ? 0 : _velocity * dt);
        Offset = wanted;
        // Speed kept at an end would swallow the wheel's next turn the other way.
        if (Offset != wanted)
            _velocity = 0;
        _draggedThisFrame = 0;
    }
}
