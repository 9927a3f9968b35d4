namespace Trefoil.Engine;

/// <summary>A behaviour on a node. The engine calls its <c>On…</c> methods; an exception in one is logged.</summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _isAwake;
    private Vector2 _knownSize = new(float.NaN);

    public Node Node { get; internal set; } = null!;

    public Box Box => Node.Box;

    /// <summary>False from the moment the node is destroyed.</summary>
    public bool IsAlive => Node.IsAlive;

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_isAwake)
            {
                Refresh();
            }
        }
    }

    /// <summary>Whether the component is enabled on an active node: the time between its enable and disable calls.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>The per-frame lists of the scene that hold this component.</summary>
    internal Hook Listed { get; set; }

    /// <summary>Counts deactivations: a routine ends when this is no longer what it was at its start.</summary>
    internal int Activation { get; private set; }

    /// <summary>Runs a routine up to its first wait now. It ends with the node's activity, and never starts without it.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Runtime.Current.Routines.Start(this, steps);

    /// <summary>Calls <paramref name="action"/> once after that much scaled time.</summary>
    public Routine After(float seconds, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>
    /// Calls <paramref name="action"/> after a delay and then at every interval, in scaled time, until stopped.
    /// </summary>
    public Routine Repeat(float delay, float interval, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            for (var due = Clock.Time + delay; ; due += interval)
            {
                yield return Wait.Seconds((float)(due - Clock.Time));
                Log.Guard(action, static call => call());
            }
        }
    }

    public override string ToString() => $"{Node} ({GetType().Name})";

    /// <summary>Runs, parents first, before any component of a newly active tree wakes.</summary>
    internal virtual void Prepare()
    {
    }

    /// <summary>Brings the component in line with its node's activity and its own switch.</summary>
    internal void Refresh()
    {
        if (!Node.IsActiveInScene)
        {
            Activation++;
        }
        else if (!_isAwake)
        {
            _isAwake = true;
            Send(Hook.Wake);
        }

        var shouldRun = _enabled && Node.IsActiveInScene;
        if (shouldRun != IsRunning)
        {
            IsRunning = shouldRun;
            if (this is Drawable or DrawScope)
            {
                Runtime.Current.Drawing.Reorder();
            }

            if (shouldRun)
            {
                Runtime.Current.Scene.Enlist(this);
            }

            Send(shouldRun ? Hook.Enable : Hook.Disable);
        }
    }

    internal void SendDestroy()
    {
        if (_isAwake)
        {
            _isAwake = false;
            Send(Hook.Destroy);
        }
    }

    internal void Send(Hook hook) => Log.Guard((Component: this, Hook: hook), static call => call.Component.Dispatch(call.Hook));

    /// <summary>Once, when the node is first active. Fields from the template are set, and children are awake.</summary>
    protected virtual void OnWake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>After routines and motions.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>At the first layout, and at each one before which the box changed its size.</summary>
    protected virtual void OnResize()
    {
    }

    /// <summary>At every layout, after the resize calls, as a rule children before their parents.</summary>
    protected virtual void OnLayout()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>At the end of the frame in which the node was destroyed; only for a component that woke.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnAppPause(bool paused)
    {
    }

    protected virtual void OnAppQuit()
    {
    }

    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Wake: OnWake(); break;
            case Hook.Enable: OnEnable(); break;
            case Hook.Start: HasStarted = true; OnStart(); break;
            case Hook.Frame: OnFrame(); break;
            case Hook.LateFrame: OnLateFrame(); break;
            case Hook.Resize when Box.Size != _knownSize: _knownSize = Box.Size; OnResize(); break;
            case Hook.Layout: OnLayout(); break;
            case Hook.Disable: OnDisable(); break;
            case Hook.Destroy: OnDestroy(); break;
            case Hook.AppPause or Hook.AppResume: OnAppPause(hook == Hook.AppPause); break;
            case Hook.AppQuit: OnAppQuit(); break;
        }
    }
}
