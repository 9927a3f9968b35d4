namespace GameClient;

/// <summary>Unix-second stamps of local times, the texts of clocks and large numbers, and the dialogs' drop-in.</summary>
public static class SUtility
{
    public const long ONE_DAY_SECONDS = 86400;

    private static readonly (double Threshold, string Suffix)[] Magnitudes =
    [
        (1e27, "AE"), (1e24, "AD"), (1e21, "AC"), (1e18, "AB"), (1e15, "AA"), (1e12, "T"), (1e9, "B"), (1e6, "M"), (1e3, "K"),
    ];

    public static long Stamp_NowDateTime => Clock.Now.ToUnixTimeSeconds();

    public static long Stamp_Today_00_00_00 => Stamp_Date_00_00_00(Clock.Now.DateTime);

    public static long Stamp_Today_23_59_59 => Stamp_Date_23_59_59(Clock.Now.DateTime);

    public static long Stamp_Date_00_00_00(DateTime now) => Stamp_TimeToStamp(now.Date);

    public static long Stamp_Date_23_59_59(DateTime now) => Stamp_TimeToStamp(now.Date.AddSeconds(ONE_DAY_SECONDS - 1));

    /// <summary>The stamp of a time on the local wall clock.</summary>
    public static long Stamp_TimeToStamp(DateTime dateTime)
    {
        var offset = Clock.Zone.GetUtcOffset(DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified));
        return (dateTime - DateTime.UnixEpoch - offset).Ticks / TimeSpan.TicksPerSecond;
    }

    /// <summary>The local time of a stamp. One beyond the calendar, as in a damaged save, gives its nearer end.</summary>
    public static DateTime Stamp_StampToTime(long timeStamp)
    {
        var (first, last) = (DateTimeOffset.MinValue.ToUnixTimeSeconds(), DateTimeOffset.MaxValue.ToUnixTimeSeconds());
        var moment = DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(timeStamp, first, last));
        return TimeZoneInfo.ConvertTime(moment, Clock.Zone).DateTime;
    }

    /// <summary>Seconds as "01:05" or "01:02:05"; exactly 0 gives no text.</summary>
    public static string Kit_NumToTime(float time)
    {
        var seconds = (int)time;
        return time == 0 ? ""
            : seconds < 3600 ? $"{seconds / 60:00}:{seconds % 60:00}"
            : $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";
    }

    /// <summary>A number as "999" or "1.5K", with at most <paramref name="fixNum"/> decimals before a suffix.</summary>
    public static string Kit_FormatBigNum(double num, int fixNum)
    {
        foreach (var (threshold, suffix) in Magnitudes)
        {
            if (num >= threshold)
            {
                return $"{Math.Round(num / threshold, Math.Clamp(fixNum, 0, 15))}{suffix}";
            }
        }

        // Adding zero turns a negative zero, which would be written "-0", into a plain one.
        return $"{Math.Round(num) + 0}";
    }

    /// <summary>Drops <paramref name="content"/> from above the window to its parent's centre, frozen game or not.</summary>
    public static void UI_DialogAnimation_1(Node content, Action? action = null)
    {
        var halfWindow = (Canvas.RootOf(content)?.Box.Height ?? Device.ScreenSize.Y) / 2;
        content.LocalPosition = new Vector3(0, halfWindow + Math.Max(halfWindow, content.Box.Height), 0);
        Motion.Sequence(content)
            .Append(content.MoveTo(new Vector3(0, -100, 0), 0.3f))
            .Append(content.MoveTo(Vector3.Zero, 0.1f))
            .Unscaled()
            .Then(() => action?.Invoke());
    }

    public static bool UI_IsPointerOverSceneNode(Vector2 screenPosition) => Input.NodeAt(screenPosition) != null;
}
