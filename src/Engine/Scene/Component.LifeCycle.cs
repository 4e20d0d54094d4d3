/*
 * Moves a component through creation, enabling, start, disabling and destruction as its object and
 * its flags dictate. SceneObject calls Create over a whole tree before SyncRunning, so OnCreate
 * hooks come before OnEnable. SyncRunning also puts the component on the scene's lists or takes it
 * off. MarkDestroyed disables it at once, and Free runs OnDestroy later. Exceptions from hooks are
 * logged and don't reach the caller.
 */
using System.Runtime.CompilerServices;

namespace Rumblock.Engine;

// The scene's side of a component: which hook is due, and calling it safely.
public abstract partial class Component
{
    internal HookSlots Slots;
    internal int RunningRoutines;

    bool _created;
    bool _started;

    protected Component() => Hooks = HookTable.Of(GetType());

    enum Step { Create, Enable, Disable, Destroy }

    internal Hooks Hooks { get; }

    internal void Create()
    {
        if (_created || IsDestroyed || !SceneObject.ActiveInHierarchy)
            return;
        // Set before the hook runs, so that a nested call from OnCreate returns above.
        _created = true;
        Run(Step.Create);
    }

    /// <summary>Enables or disables the component to match its flag and its object. Safe to call from any hook.</summary>
    internal void SyncRunning()
    {
        bool wanted = _created && Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;
        if (wanted == IsActiveAndEnabled)
            return;
        // The state and the lists change before the hook runs, so OnEnable may set Enabled to
        // false: the nested call finds true here, unschedules the component and runs OnDisable.
        IsActiveAndEnabled = wanted;
        if (wanted)
            Scene.Schedule(this, needsStart: !_started && (Hooks & Hooks.Start) != 0);
        else
            Scene.Unschedule(this);
        Run(wanted ? Step.Enable : Step.Disable);
    }

    internal void Start()
    {
        // A component disabled and enabled again before its start is queued twice; the second
        // entry stops here.
        if (_started || !IsActiveAndEnabled)
            return;
        _started = true;
        Run(Hooks.Start);
    }

    internal void MarkDestroyed()
    {
        // Set first, so that SyncRunning below disables the component whatever Enabled says.
        IsDestroyed = true;
        StopAllRoutines();
        SyncRunning();
    }

    internal void Free()
    {
        if (!_created)
            return;
        _created = false;
        Run(Step.Destroy);
    }

    internal void Run(Hooks hook)
    {
        try
        {
            switch (hook)
            {
                case Hooks.Start: OnStart(); break;
                case Hooks.FixedUpdate: OnFixedUpdate(); break;
                case Hooks.Update: OnUpdate(); break;
                case Hooks.LateUpdate: OnLateUpdate(); break;
                case Hooks.TransformChanged: OnTransformChanged(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Unhandled(exception);
        }
    }

    void Run(Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Create: OnCreate(); break;
                case Step.Enable: OnEnable(); break;
                case Step.Disable: OnDisable(); break;
                case Step.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Unhandled(exception);
        }
    }

    /// <summary>The component's place in each <see cref="HookList"/>.</summary>
    [InlineArray(3)]
    internal struct HookSlots
    {
        int _first;
    }
}
