namespace Rumblock.Engine;

/// <summary>A method that runs over several frames. Disposing it stops it, which runs its pending <c>finally</c> blocks.</summary>
public sealed class Routine : IDisposable
{
    IEnumerator<Wait> _steps;
    Stack<IEnumerator<Wait>>? _callers;
    Wait _wait;
    int _waitingSinceFrame;
    bool _advancing;

    internal Routine(Component? owner, IEnumerator<Wait> steps)
    {
        (Owner, _steps) = (owner, steps);
        Owner?.RunningRoutines += 1;
    }

    public bool IsRunning { get; private set; } = true;

    internal Component? Owner { get; }

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Owner?.RunningRoutines -= 1;
        if (!_advancing)
            Unwind();
    }

    void IDisposable.Dispose() => Stop();

    /// <summary>Runs on to the next wait, if the present one ends in this phase of the frame. No phase starts the routine.</summary>
    internal void Resume(RoutinePhase? phase)
    {
        try
        {
            if (IsRunning && (phase is not { } now || IsDue(now)))
                Advance();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Unhandled(exception);
        }
    }

    bool IsDue(RoutinePhase phase) => _wait.Kind switch
    {
        WaitKind.FixedStep => phase == RoutinePhase.FixedStep,
        WaitKind.EndOfFrame => phase == RoutinePhase.EndOfFrame,
        _ => phase == RoutinePhase.Update && Time.FrameCount > _waitingSinceFrame && _wait.IsOver,
    };

    // A routine that stops itself is unwound only once it has yielded.
    void Advance()
    {
        _advancing = true;
        try
        {
            RunToNextWait();
        }
        finally
        {
            _advancing = false;
            if (!IsRunning)
                Unwind();
        }
    }

    void Unwind()
    {
        _steps.Dispose();
        while (_callers is { Count: > 0 })
            _callers.Pop().Dispose();
    }

    void RunToNextWait()
    {
        while (IsRunning)
        {
            if (!_steps.MoveNext())
            {
                if (_callers is { Count: > 0 })
                    _steps = _callers.Pop();
                else
                    Stop();
            }
            else if (_steps.Current.Kind == WaitKind.Nested)
            {
                (_callers ??= []).Push(_steps);
                _steps = (IEnumerator<Wait>)_steps.Current.Subject!;
            }
            else
            {
                (_wait, _waitingSinceFrame) = (_steps.Current, Time.FrameCount);
                return;
            }
        }
    }
}

enum RoutinePhase { FixedStep, Update, EndOfFrame }
