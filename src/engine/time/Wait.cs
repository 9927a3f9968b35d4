namespace Trefoil.Engine;

/// <summary>The places in a frame at which routines go on.</summary>
internal enum WaitPhase
{
    Frame,
    FixedStep,
    EndOfFrame,
}

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    /// <summary>Keeps the rounding of summed deltas from costing a whole extra frame.</summary>
    internal const double Tolerance = 1e-4;

    /// <summary>The next frame.</summary>
    public static Wait Frame => default;

    public static Wait FixedStep => new() { Phase = WaitPhase.FixedStep };

    /// <summary>After this frame's layout.</summary>
    public static Wait EndOfFrame => new() { Phase = WaitPhase.EndOfFrame };

    internal WaitPhase Phase { get; private init; }

    internal bool IsOver =>
        Clock.Time + Tolerance >= Time && Clock.RealTime + Tolerance >= RealTime && (Condition?.Invoke() ?? true);

    private double Time { get; init; }

    private double RealTime { get; init; }

    private Func<bool>? Condition { get; init; }

    /// <summary>That much scaled time, and at least the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Time = Clock.Time + seconds };

    public static Wait RealSeconds(float seconds) => new() { RealTime = Clock.RealTime + seconds };

    /// <summary>The first later frame in which <paramref name="condition"/> holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
