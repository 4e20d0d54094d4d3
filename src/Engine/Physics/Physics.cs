/*
 * Runs one Jitter world, created on first use, and keeps the lists that feed it. Step takes over
 * what game code wrote to transforms, refreshes stale colliders, lets the bodies turn their forces
 * into speeds, solves, reads the poses back and only then calls listeners. BeginStep and
 * Interpolate move transforms without solving. A RigidBody joins Bodies when enabled and leaves
 * when disabled, while trigger volumes are polled through Watches.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Rumblock.Engine;

/// <summary>The physics world: its settings and its step.</summary>
public static partial class Physics
{
    /// <summary>
    /// Entry a is a bit mask in which bit b means that layers a and b pass through each other. Both
    /// directions are stored, so MayCollide needs to look up only one.
    /// </summary>
    static readonly int[] _ignored = new int[Layers.Count];
    static readonly List<(SceneObject Target, Contact Contact)> _contacts = [];

    // Read-only so that it outlives a reset, which must free the old world's native memory.
    static readonly List<World> _world = [];

    /// <summary>
    /// The lists are null until this callback has run, so it sets them up as well as resetting
    /// them.
    /// </summary>
    static Physics() => Statics.Register(typeof(Physics), () =>
    {
        _world.ForEach(world => world.Dispose());
        _world.Clear();
        Array.Clear(_ignored);
        (Bodies, Watches, StaleColliders, Gravity) = ([], [], [], Vector3.Down * 9.81f);
    });

    public static Vector3 Gravity { get; set; }

    internal static List<RigidBody> Bodies { get; private set; } = null!;
    internal static List<TriggerWatch> Watches { get; private set; } = null!;
    internal static List<Collider> StaleColliders { get; private set; } = null!;

    internal static World World
    {
        get
        {
            // Reached after a reset too, because the callback empties the list; the next access
            // then builds a fresh world.
            if (_world.Count == 0)
                _world.Add(new() { SolveMode = SolveMode.Deterministic, NarrowPhaseFilter = null, DynamicTree = { Filter = MayCollide } });
            return _world[0];
        }
    }

    /// <summary>Lets two layers pass through each other. Triggers and queries have their own masks.</summary>
    public static void IgnoreCollisions(int layer, int other)
    {
        // For layers 3 and 5 this sets bit 5 in entry 3, and the next line sets bit 3 in entry 5.
        _ignored[layer] |= 1 << other;
        _ignored[other] |= 1 << layer;
    }

    internal static Jitter2.Dynamics.RigidBody CreateBody(Component owner)
    {
        // The tag leads ReportContacts from a Jitter body back to its component. The body stays
        // static until RigidBody.OnEnable chooses its motion type.
        var body = World.CreateRigidBody();
        (body.Tag, body.MotionType) = (owner, MotionType.Static);
        return body;
    }

    /// <summary>Fixed-step hooks see the true poses, not the interpolated ones.</summary>
    internal static void BeginStep() => Show(1);

    internal static void Interpolate() => Show(Time.StepFraction);

    internal static void Step()
    {
        SyncBodies();
        SyncColliders();
        // Asks the list, not the World property, which would create a world just to step it empty.
        if (_world.Count == 0)
            return;
        foreach (var body in Bodies)
            body.BeforeSolve();
        World.Gravity = Gravity;
        World.Step(Time.FixedDelta, multiThread: false);
        foreach (var body in Bodies)
            body.AfterSolve();
        ReportContacts();
        ReportTriggers();
    }

    static void Show(float fraction)
    {
        // Must come first: Show overwrites the transform, and a teleport not yet taken over would
        // be lost.
        SyncBodies();
        foreach (var body in Bodies)
            body.Show(fraction);
    }

    static void SyncBodies()
    {
        foreach (var body in Bodies)
            body.Sync();
    }

    static void SyncColliders()
    {
        foreach (var collider in StaleColliders)
        {
            if (collider.AttachedBody is { IsActiveAndEnabled: true } body)
                body.Sync();
            collider.Sync();
        }
        StaleColliders.Clear();
    }

    /// <summary>
    /// Triggers are left to TriggerWatch, and two colliders without an attached body never pair.
    /// With layers 3 and 5 ignored, entry 3 is 32, and 32 &gt;&gt; 5 &amp; 1 is 1, which refuses
    /// the pair.
    /// </summary>
    static bool MayCollide(IDynamicTreeProxy first, IDynamicTreeProxy second) =>
        first is ColliderShape { Collider.IsTrigger: false } a && second is ColliderShape { Collider.IsTrigger: false } b
        && a.RigidBody != b.RigidBody && (_ignored[a.Layer] >> b.Layer & 1) == 0
        && (a.Collider.AttachedBody != null || b.Collider.AttachedBody != null);

    // Gathered first, because a listener may remove bodies.
    static void ReportContacts()
    {
        foreach (var body in Bodies)
        {
            if (!body.HasListener)
                continue;
            foreach (var arbiter in body.Body.Contacts)
            {
                // NormalOf points towards the second body, so it is negated for the first: a
                // listener gets a normal that points at itself.
                bool isSecond = arbiter.Body2 == body.Body;
                if ((isSecond ? arbiter.Body1 : arbiter.Body2).Tag is Component other && NormalOf(arbiter) is { } normal)
                    _contacts.Add((body.SceneObject, new(other.SceneObject, isSecond ? normal : -normal)));
            }
        }

        foreach (var (target, contact) in _contacts)
        {
            // An earlier listener in this loop may have switched the other object off.
            if (contact.Other.ActiveInHierarchy)
                target.Notify<IContactListener, Contact>(contact, static (listener, touched) => listener.OnContactStay(touched));
        }
        _contacts.Clear();
    }

    /// <summary>Towards the second body, of the first point that the solver used.</summary>
    static Vector3? NormalOf(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        // A shifted mask of 0b0110 has one trailing zero and picks Contact1. An empty one counts
        // 32 and gives null, so ReportContacts drops that arbiter.
        return BitOperations.TrailingZeroCount(data.UsageMask >> 4) switch
        {
            0 => (Vector3)data.Contact0.Normal,
            1 => (Vector3)data.Contact1.Normal,
            2 => (Vector3)data.Contact2.Normal,
            3 => (Vector3)data.Contact3.Normal,
            _ => null,
        };
    }

    static void ReportTriggers()
    {
        // Iterates over a copy, because Report runs listeners, and a change to Watches during its
        // own enumeration would throw.
        using var watches = ScratchList<TriggerWatch>.Rent();
        watches.Items.AddRange(Watches);
        foreach (var watch in watches.Items)
            watch.Report();
    }
}
