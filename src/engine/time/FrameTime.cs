/*
 * Advance measures one frame and moves the running sums on; TakeFixedStep then hands out steps of
 * 0.02 scaled seconds, one per call, until it returns false.
 */
namespace Trefoil.Engine;

/// <summary>Turns the readings of a <see cref="TimeProvider"/> into the times of successive frames.</summary>
internal sealed class FrameTime(TimeProvider provider)
{
    private const double LongestDelta = 0.1;
    private const double FixedStep = 0.02;

    private long _lastStamp = provider.GetTimestamp();
    private double _fixedTime;

    public TimeProvider Provider => provider;

    public int Number { get; private set; }

    public int Freezes { get; set; }

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public double RealTime { get; private set; }

    public void Advance()
    {
        var stamp = provider.GetTimestamp();
        // A clock that steps back counts as no time, so the sums never shrink.
        var elapsed = Math.Max(provider.GetElapsedTime(_lastStamp, stamp).TotalSeconds, 0);
        _lastStamp = stamp;

        Number++;
        RealTime += elapsed;
        UnscaledDelta = (float)Math.Min(elapsed, LongestDelta);
        UnscaledTime += UnscaledDelta;
        Delta = Freezes > 0 ? 0 : UnscaledDelta;
        Time += Delta;
    }

    public bool TakeFixedStep()
    {
        // The remainder carries over: at a Time of 0.05 two steps are granted, and the third waits
        // until Time reaches about 0.06.
        if (_fixedTime + FixedStep > Time + Wait.Tolerance)
        {
            return false;
        }

        _fixedTime += FixedStep;
        return true;
    }
}
