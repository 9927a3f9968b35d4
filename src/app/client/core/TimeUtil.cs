/*
 * Reads whole Unix seconds from Clock and writes a stamp as UTC text, 0 as "1970-01-01 00:00:00".
 */
namespace UI;

/// <summary>Unix time, whatever the local zone.</summary>
public static class TimeUtil
{
    public static long Timestamp => Clock.Now.ToUnixTimeSeconds();

    public static string FormatTime(long timestamp, string? format = null) =>
        DateTime.UnixEpoch.AddSeconds(timestamp).ToString(format ?? "yyyy-MM-dd HH:mm:ss");
}
