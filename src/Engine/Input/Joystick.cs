namespace Rumblock.Engine;

/// <summary>A stick that appears under the pointer anywhere in its rectangle. The arrow keys and WASD move it too.</summary>
public sealed class Joystick(RectTransform ring, RectTransform knob) : Component, IPressHandler, IDragHandler
{
    const float DeadZone = 0.08f;

    Vector2 _home;
    Vector2 _tilt;

    public bool IsHeld { get; private set; }

    /// <summary>Up to length 1: x to the right, y up the screen.</summary>
    public Vector2 Direction => !IsActiveAndEnabled ? default : !IsHeld ? Keys : _tilt.Length() > DeadZone ? _tilt : default;

    /// <summary>How far the pointer must move for a full tilt.</summary>
    public float Reach => ring.Size.X / 2;

    /// <summary>Where the ring and the knob can be drawn while the stick stays where it is, in canvas units.</summary>
    public Rect Drawn
    {
        get
        {
            var centre = Areas.Of(ring.SceneObject).Center;
            var half = new Vector2(MathF.Max(ring.Size.X / 2, KnobTravel + knob.Size.X / 2));
            return Rect.Between(centre - half, centre + half);
        }
    }

    /// <summary>How far the knob's centre goes from the ring's: a quarter of the knob may stand out of the ring.</summary>
    float KnobTravel => Reach - knob.Size.X / 4;

    static Vector2 Keys => new Vector2(Axis(Key.Right, Key.D) - Axis(Key.Left, Key.A), Axis(Key.Up, Key.W) - Axis(Key.Down, Key.S)).Normalized;

    public void OnPointerDown(PointerEvent pointer) => (ring.Position, _tilt, IsHeld) = (new(pointer.Position, 0), default, true);

    public void OnDrag(PointerEvent pointer) => _tilt = ((pointer.Position - ring.Position.AsVector2()) / Reach).ClampLength(1);

    public void OnPointerUp(PointerEvent pointer) => (ring.AnchoredPosition, IsHeld) = (_home, false);

    protected override void OnCreate() => _home = ring.AnchoredPosition;

    protected override void OnDisable() => OnPointerUp(default);

    protected override void OnUpdate() => knob.AnchoredPosition = Direction * KnobTravel;

    static int Axis(Key arrow, Key letter) => Input.IsHeld(arrow) || Input.IsHeld(letter) ? 1 : 0;
}
