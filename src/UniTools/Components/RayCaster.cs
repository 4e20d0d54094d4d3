/*
 * Compares the collider of each linecast with that of the cast before, kept in _previous, to tell
 * enter from stay and to find exits. Events arise only inside Cast, so the caller has to repeat
 * it.
 */
namespace UniTools;

/// <summary>Turns consecutive ray casts into enter, stay and exit events.</summary>
public sealed class RayCaster
{
    LineHit _previous;

    public event Action<LineHit>? OnRayEnter, OnRayStay, OnRayExit;

    public bool Cast(Vector3 origin, Vector3 direction, float distance, LayerMask layerMask) => Cast(origin, origin + direction.Normalized * distance, layerMask);

    public bool Cast(Vector3 startPos, Vector3 endPos, LayerMask layerMask)
    {
        bool found = Physics.Linecast(startPos, endPos, layerMask, out var hit), same = found && hit.Collider == _previous.Collider;
        // Moving from one collider to another raises the exit with the old hit first, then the
        // enter with the new.
        if (!same && _previous.Collider.Exists())
            OnRayExit?.Invoke(_previous);
        if (found)
            (same ? OnRayStay : OnRayEnter)?.Invoke(hit);
        _previous = hit;
        return found;
    }

    /// <summary>Raises nothing.</summary>
    public bool ColliderExist(Vector3 startPos, Vector3 endPos, LayerMask layerMask) => Physics.Linecast(startPos, endPos, layerMask, out _);
}
