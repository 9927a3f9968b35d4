namespace Trefoil.Engine;

/// <summary>The time of the current run. Scaled time is the game's: it stands still while anything freezes it.</summary>
public static class Clock
{
    /// <summary>Scaled seconds since the last frame.</summary>
    public static float Delta => Frames.Delta;

    /// <summary>Seconds since the last frame, frozen or not; a stall counts as a short frame.</summary>
    public static float UnscaledDelta => Frames.UnscaledDelta;

    /// <summary>The sum of all scaled deltas.</summary>
    public static double Time => Frames.Time;

    /// <summary>The sum of all unscaled deltas.</summary>
    public static double UnscaledTime => Frames.UnscaledTime;

    /// <summary>Seconds from the start of the run to the start of this frame, stalls and pauses included.</summary>
    public static double RealTime => Frames.RealTime;

    /// <summary>The number of this frame.</summary>
    public static int Frame => Frames.Number;

    /// <summary>The time scale: 0 while frozen, else 1.</summary>
    public static float Scale => Frames.Freezes > 0 ? 0 : 1;

    /// <summary>The wall clock, with the local zone's offset.</summary>
    public static DateTimeOffset Now => Frames.Provider.GetLocalNow();

    public static TimeZoneInfo Zone => Frames.Provider.LocalTimeZone;

    private static FrameTime Frames => Runtime.Current.Time;

    /// <summary>Stops scaled time until this hold, and every other, is released.</summary>
    public static Hold Freeze()
    {
        var frames = Frames;
        frames.Freezes++;
        return new Hold(() => frames.Freezes--);
    }
}
