/*
 * Adds and removes pointer listeners on a trigger, creating the stream for an event kind when
 * first needed.
 */
namespace UniTools;

public static class EventTriggerTools
{
    public static void AddEvent(this EventTrigger trigger, PointerEventKind type, Action<PointerEvent>? callBack)
    {
        trigger.Entries.TryAdd(type, new());
        trigger.Entries[type].Subscribe(callBack);
    }

    public static void ClearAllEvents(this EventTrigger trigger)
    {
        foreach (var type in trigger.Entries.Keys)
            trigger.ClearEvents(type);
    }

    /// <summary>
    /// The emptied stream stays in Entries, so ClearAllEvents doesn't change the dictionary it is
    /// walking.
    /// </summary>
    public static void ClearEvents(this EventTrigger trigger, PointerEventKind type) => trigger.Entries.GetValueOrDefault(type)?.RemoveAllListeners();
}
