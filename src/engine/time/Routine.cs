namespace Trefoil.Engine;

/// <summary>An iterator that the engine steps frame by frame for a component, for as long as its node stays active.</summary>
public sealed class Routine
{
    private readonly Component _owner;
    private readonly int _activation;
    private readonly IEnumerator<Wait> _steps;
    private bool _isStopped;
    private Wait _wait;
    private int _waitingSince;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        _owner = owner;
        _activation = owner.Activation;
        _steps = steps;
    }

    public bool IsRunning => !_isStopped && _owner.Node.IsActiveInScene && _owner.Activation == _activation;

    public void Stop() => _isStopped = true;

    internal void Resume(WaitPhase phase)
    {
        if (_wait.Phase == phase && (phase != WaitPhase.Frame || _waitingSince != Clock.Frame))
        {
            Step();
        }
    }

    /// <summary>Runs the <c>finally</c> blocks of a routine that was cut short, so that it lets go of what it holds.</summary>
    internal void Release() => Log.Guard(_steps, static steps => steps.Dispose());

    internal void Step()
    {
        try
        {
            if (IsRunning && _wait.IsOver)
            {
                if (_steps.MoveNext())
                {
                    (_wait, _waitingSince) = (_steps.Current, Clock.Frame);
                }
                else
                {
                    Stop();
                }
            }
        }
        catch (Exception error)
        {
            Stop();
            Log.Error(error);
        }
    }
}

/// <summary>The routines of a run, in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (routine.IsRunning)
        {
            _routines.Add(routine);
            routine.Step();
        }
        else
        {
            routine.Stop();
        }

        return routine;
    }

    public void Resume(WaitPhase phase)
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            _routines[i].Resume(phase);
        }

        for (var i = 0; i < _routines.Count; i++)
        {
            if (_routines[i] is { IsRunning: false } ended)
            {
                _routines.RemoveAt(i--);
                ended.Release();
            }
        }
    }
}
