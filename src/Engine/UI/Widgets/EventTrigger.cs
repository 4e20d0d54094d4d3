/*
 * Forwards each pointer callback through Raise to the signal that Entries holds for its kind.
 */
namespace Rumblock.Engine;

public enum PointerEventKind { Down, Up, Click, Enter, Exit, Drag }

/// <summary>Turns the pointer events on its rectangle into signals.</summary>
public sealed class EventTrigger : Component, IPressHandler, IHoverHandler, IDragHandler
{
    /// <summary>
    /// Starts empty, so whoever wants an event must first add a signal under its kind.
    /// </summary>
    public Dictionary<PointerEventKind, Signal<PointerEvent>> Entries { get; } = [];

    public void OnPointerDown(PointerEvent pointer) => Raise(PointerEventKind.Down, pointer);

    public void OnPointerUp(PointerEvent pointer) => Raise(PointerEventKind.Up, pointer);

    public void OnPointerClick(PointerEvent pointer) => Raise(PointerEventKind.Click, pointer);

    public void OnPointerEnter(PointerEvent pointer) => Raise(PointerEventKind.Enter, pointer);

    public void OnPointerExit(PointerEvent pointer) => Raise(PointerEventKind.Exit, pointer);

    public void OnDrag(PointerEvent pointer) => Raise(PointerEventKind.Drag, pointer);

    /// <summary>
    /// The lookup happens at each event, so entries may come and go at run time; a kind without one
    /// is ignored.
    /// </summary>
    void Raise(PointerEventKind kind, PointerEvent pointer) => Entries.GetValueOrDefault(kind)?.Invoke(pointer);
}
