namespace Rumblock.Engine;

/// <summary>A value from 0 to <see cref="MaxValue"/>, shown by how far an image is filled.</summary>
public sealed class Slider(Image fill) : Component, IPressHandler, IDragHandler
{
    public float MaxValue { get; set; } = 1;

    /// <summary>False makes it a bar that only shows its value.</summary>
    public bool Interactable { get; set; }

    public Signal<float> OnValueChanged { get; } = new();

    public float Value
    {
        get;
        set
        {
            float before = field;
            field = Math.Clamp(value, 0, MathF.Max(MaxValue, 0));
            fill.FillAmount = field / MaxValue;
            if (field != before)
                OnValueChanged.Invoke(field);
        }
    }

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        var track = fill.RectTransform;
        if (Interactable)
            Value = MaxValue * Maths.InverseLerp(track.Rect.X, track.Rect.Max.X, track.InverseTransformPoint(new(pointer.Position, 0)).X);
    }
}
