/*
 * Polls one trigger each time Physics.Step has solved. Report asks the world's tree for candidates
 * by bounding box, confirms each with an exact overlap test, and compares the finds with those of
 * the previous report to tell entering from staying. End forgets everything and takes the watch
 * off the list.
 */
using Jitter2.Collision;

namespace Rumblock.Engine;

/// <summary>Finds what is inside one trigger and tells the trigger's object.</summary>
sealed class TriggerWatch(Collider trigger)
{
    readonly List<IDynamicTreeProxy> _near = [];
    /// <summary>
    /// The two sets swap roles in each report, which reuses their memory.
    /// </summary>
    HashSet<Collider> _inside = [], _insideBefore = [];

    public void End()
    {
        _near.Clear();
        _inside.Clear();
        _insideBefore.Clear();
        Physics.Watches.Remove(this);
    }

    public void Report()
    {
        if (!trigger.IsInWorld)
            return;
        (_inside, _insideBefore) = (_insideBefore, _inside);
        // After the swap this still holds the finds from two reports ago.
        _inside.Clear();
        _near.Clear();
        Physics.World.DynamicTree.Query(_near, trigger.Shape.WorldBoundingBox);
        foreach (var proxy in _near)
        {
            var other = ((ColliderShape)proxy).Collider;
            if (!IsInside(other))
                continue;
            _inside.Add(other);
            if (!_insideBefore.Contains(other))
                trigger.SceneObject.Notify<ITriggerListener, Collider>(other, static (listener, entered) => listener.OnTriggerEnter(entered));
            // Checked again, because an enter listener may just have removed the collider.
            if (other.IsInWorld)
                trigger.SceneObject.Notify<ITriggerListener, Collider>(other, static (listener, staying) => listener.OnTriggerStay(staying));
        }
    }

    // Either of the two may have been switched off by an earlier report of this step.
    bool IsInside(Collider other) => trigger.IsInWorld && other.IsInWorld && trigger.Detects.Contains(other.Shape.Layer)
        && trigger.Shape.RigidBody is { } own && other.Shape.RigidBody is { } theirs && own != theirs
        && NarrowPhase.Overlap(trigger.Shape, other.Shape, own.Orientation, theirs.Orientation, own.Position, theirs.Position);
}
