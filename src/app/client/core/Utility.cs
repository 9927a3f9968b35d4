using KestPlugin;

namespace GameClient;

/// <summary>Drives the modules' per-frame work once the client has started, and runs timers and delayed actions.</summary>
public sealed partial class Utility : Singleton<Utility>
{
    /// <summary>The timers are looked at when more than this many seconds have passed.</summary>
    private const float checkTime = 1;

    private readonly SortedList<long, Action?> listTimer = [];
    private readonly SortedList<float, UpdateTimer> listUpdateTimer = [];
    private readonly List<UpdateTimer> _walk = [];
    private double lastUpdateTimer;

    /// <summary>Calls <paramref name="act"/> once when the wall clock has reached the stamp <paramref name="date"/>.</summary>
    public void AddTimer(long date, Action act) => listTimer[date] = listTimer.GetValueOrDefault(date) + act;

    public void RemoveTimer(long date, Action act)
    {
        if ((listTimer[date] = listTimer.GetValueOrDefault(date) - act) == null)
        {
            listTimer.Remove(date);
        }
    }

    /// <summary>Calls <paramref name="act"/> every <paramref name="time"/> unscaled seconds, counted from the start.</summary>
    public void AddUpdateTimer(float time, Action act)
    {
        listUpdateTimer.TryAdd(time, new UpdateTimer(time));
        listUpdateTimer[time].func += act;
    }

    public void RemoveUpdateTimer(float time, Action act)
    {
        if (listUpdateTimer.TryGetValue(time, out var timer) && (timer.func -= act) == null)
        {
            listUpdateTimer.Remove(time);
        }
    }

    /// <summary>Calls <paramref name="action"/> once after that much scaled time.</summary>
    public void Delay(Action? action, float delay) => After(delay, () => action?.Invoke());

    protected override void OnFrame()
    {
        if (!Client.IsInited)
        {
            return;
        }

        if (Clock.UnscaledTime - lastUpdateTimer > checkTime)
        {
            lastUpdateTimer = Clock.UnscaledTime;
            CheckTimers();
            CheckUpdateTimers();
        }

        Client.Ins.Level.OnFrame();
        Client.Ins.Game.OnFrame();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            OnAppQuit();
        }
    }

    protected override void OnAppQuit()
    {
        if (Client.IsInited)
        {
            Client.Ins.Game.OnPauseOrQuit();
        }
    }

    private void CheckTimers()
    {
        var now = SUtility.Stamp_NowDateTime;

        // The count bounds the walk, since an action may add a timer that is due already.
        for (var left = listTimer.Count; left > 0 && listTimer.Count > 0 && listTimer.GetKeyAtIndex(0) <= now; left--)
        {
            var actions = listTimer.GetValueAtIndex(0);
            listTimer.RemoveAt(0);
            actions?.Invoke();
        }
    }

    private void CheckUpdateTimers()
    {
        // A copy is walked, since an action may add or remove timers.
        _walk.Clear();
        _walk.AddRange(listUpdateTimer.Values);
        foreach (var timer in _walk)
        {
            if (timer.func == null)
            {
                // An action of this check may have emptied this period and filled it anew with a record of its own.
                if (listUpdateTimer.GetValueOrDefault(timer.Period) == timer)
                {
                    listUpdateTimer.Remove(timer.Period);
                }
            }
            else
            {
                timer.FireIfDue();
            }
        }
    }

    /// <summary>The actions that share one period.</summary>
    private sealed class UpdateTimer(float period)
    {
        public Action? func;

        public float Period => period;

        private double lastUpdateTime;

        public void FireIfDue()
        {
            if (Clock.UnscaledTime - lastUpdateTime > period)
            {
                lastUpdateTime = Clock.UnscaledTime;
                func?.Invoke();
            }
        }
    }
}
