namespace Trefoil.Engine;

/// <summary>
/// A change over time that code has started. It runs from the moment it is made, on scaled time unless told otherwise,
/// takes its start value at its first step, and dies with its target.
/// </summary>
public abstract class Motion
{
    private Action? _onFinish;
    private float _elapsed;
    private bool _isOver;

    private protected Motion(Node target)
    {
        Target = target;
        Runtime.Current.Motions.Add(this);
    }

    public bool IsRunning => !_isOver && Target.IsAlive && (Owner?.IsRunning ?? true);

    internal Node Target { get; }

    internal abstract float Duration { get; }

    /// <summary>The sequence that steps this motion in place of the engine, if any.</summary>
    internal Sequence? Owner { get; set; }

    private protected Ease Ease { get; private set; }

    private bool IsUnscaled { get; set; }

    /// <summary>An empty sequence that lives as long as <paramref name="owner"/>.</summary>
    public static Sequence Sequence(Node owner) => new(owner);

    /// <summary>
    /// Hands <paramref name="apply"/> a number that goes from <paramref name="from"/> to <paramref name="to"/>.
    /// </summary>
    public static Motion Number(Node owner, float from, float to, float seconds, Action<float> apply) =>
        new Change<float>(owner, seconds, () => from, (start, t) => apply(float.Lerp(start, to, t)));

    public Motion Eased(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Keeps the motion going while the game is frozen.</summary>
    public Motion Unscaled()
    {
        IsUnscaled = true;
        return this;
    }

    /// <summary>Adds a call for when the motion has run to its end.</summary>
    public Motion Then(Action onFinish)
    {
        _onFinish += onFinish;
        return this;
    }

    /// <summary>Stops the motion where it is, without its finish calls.</summary>
    public void Kill() => _isOver = true;

    internal void Advance()
    {
        var delta = IsUnscaled ? Clock.UnscaledDelta : Clock.Delta;
        if (delta > 0)
        {
            Seek(_elapsed += delta);
        }
    }

    internal void Seek(float time)
    {
        if (!IsRunning)
        {
            return;
        }

        var ends = time + Wait.Tolerance >= Duration;
        Show(ends ? Duration : time);
        if (ends && IsRunning && time + Wait.Tolerance >= Duration)
        {
            _isOver = true;
            _onFinish?.Invoke();
        }
    }

    private protected abstract void Show(float time);
}

/// <summary>A motion of one value, from what <paramref name="start"/> reads at the first step.</summary>
internal sealed class Change<T>(Node target, float seconds, Func<T> start, Action<T, float> apply) : Motion(target)
    where T : struct
{
    private T? _from;

    internal override float Duration => seconds;

    private protected override void Show(float time) => apply(_from ??= start(), time < seconds ? Ease.At(time / seconds) : 1);
}

/// <summary>The motions of a run. Of two that change the same thing, the later one shows.</summary>
internal sealed class MotionRunner
{
    private readonly List<Motion> _motions = [];

    public void Add(Motion motion) => _motions.Add(motion);

    public void Advance()
    {
        for (int i = 0, count = _motions.Count; i < count; i++)
        {
            var motion = _motions[i];
            try
            {
                if (motion.Owner == null)
                {
                    motion.Advance();
                }
            }
            catch (Exception error)
            {
                motion.Kill();
                Log.Error(error);
            }
        }

        _motions.RemoveAll(static motion => !motion.IsRunning);
    }

    public void KillAll(Node target)
    {
        foreach (var motion in _motions)
        {
            if (motion.Target == target)
            {
                motion.Kill();
            }
        }
    }
}
