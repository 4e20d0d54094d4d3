/*
 * Invokes OnClick for a click only while Interactable is true; a subclass that overrides
 * OnPointerClick must call the base to keep that.
 */
namespace Rumblock.Engine;

/// <summary>A plain button over its rectangle.</summary>
public class Button : Component, IPressHandler
{
    public Signal OnClick { get; } = new();
    public bool Interactable { get; set; } = true;

    public virtual void OnPointerDown(PointerEvent pointer) { }

    public virtual void OnPointerUp(PointerEvent pointer) { }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            OnClick.Invoke();
    }
}
