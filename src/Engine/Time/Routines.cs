namespace Rumblock.Engine;

/// <summary>Steps the running routines in the order they were started.</summary>
static class Routines
{
    static readonly List<Routine> _running = [];

    static Routines() => Statics.Register(typeof(Routines), _running.Clear);

    /// <param name="owner">An inactive owner runs nothing; a routine with no owner runs to its end.</param>
    public static Routine Start(Component? owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner != null && (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy))
            routine.Stop();
        _running.Add(routine);
        routine.Resume(phase: null);
        return routine;
    }

    public static IEnumerator<Wait> After(float seconds, Action callback)
    {
        yield return Wait.Seconds(seconds);
        callback();
    }

    public static void StopAll(Component owner)
    {
        for (int i = 0; i < _running.Count && owner.RunningRoutines > 0; i++)
        {
            if (_running[i].Owner == owner)
                _running[i].Stop();
        }
    }

    public static void Run(RoutinePhase phase)
    {
        for (int i = 0, count = _running.Count; i < count; i++)
            _running[i].Resume(phase);
        _running.RemoveAll(static routine => !routine.IsRunning);
    }
}
