namespace Trefoil.Engine;

/// <summary>Motions, pauses and calls on one time line. They all follow the sequence's clock.</summary>
public sealed class Sequence : Motion
{
    private readonly List<(float Start, Motion Motion)> _steps = [];
    private float _lastStart;
    private float _end;

    internal Sequence(Node owner)
        : base(owner)
    {
    }

    internal override float Duration => _end;

    /// <summary>Plays <paramref name="motion"/> after all that is in the sequence so far.</summary>
    public Sequence Append(Motion motion) => Insert(_lastStart = _end, motion);

    /// <summary>Plays <paramref name="motion"/> together with the one appended last.</summary>
    public Sequence Join(Motion motion) => Insert(_lastStart, motion);

    /// <summary>Plays <paramref name="motion"/> from that many seconds after the sequence's start.</summary>
    public Sequence Insert(float start, Motion motion)
    {
        motion.Owner = this;
        _steps.Add((start, motion));
        _end = Math.Max(_end, start + motion.Duration);
        return this;
    }

    public Sequence Pause(float seconds)
    {
        _end += seconds;
        return this;
    }

    public Sequence Call(Action action) => Append(Sequence(Target).Then(action));

    private protected override void Show(float time)
    {
        // By index, since a call in the sequence may add to it.
        for (var i = 0; i < _steps.Count; i++)
        {
            var (start, motion) = _steps[i];
            if (time + Wait.Tolerance >= start)
            {
                motion.Seek(Math.Max(time - start, 0));
            }
        }
    }
}
