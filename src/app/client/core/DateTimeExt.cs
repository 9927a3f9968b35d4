using System.Globalization;

namespace GameClient;

/// <summary>Stamps that count wall-clock seconds from <see cref="BaseDataTime"/>: Unix time only in a UTC+8 zone.</summary>
public static class DateTimeExt
{
    public static readonly DateTime BaseDataTime = new(1970, 1, 1, 8, 0, 0);

    public static long ToTimeStamp(this DateTime dateTime) => (dateTime - BaseDataTime).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime ToDateTime(long timeStamp) => BaseDataTime.AddSeconds(timeStamp);

    public static long GetDayStart(long timestamp) => ToDateTime(timestamp).Date.ToTimeStamp();

    /// <summary>The seconds that have passed since a stamp.</summary>
    public static long GetTimeSpan(long timeStamp) => Clock.Now.DateTime.ToTimeStamp() - timeStamp;

    /// <summary>Monday is 1 and Sunday 7.</summary>
    public static int GetDayOfWeek(this DateTime dateTime) =>
        dateTime.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)dateTime.DayOfWeek;

    /// <summary>Today's stamp of a time such as "18:30".</summary>
    public static long GetTimestampFromString(string timeString)
    {
        var parts = timeString.Split(':');
        var hours = int.Parse(parts[0], CultureInfo.InvariantCulture);
        var minutes = int.Parse(parts.ElementAtOrDefault(1) ?? "", CultureInfo.InvariantCulture);
        return Clock.Now.Date.ToTimeStamp() + hours * 3600L + minutes * 60L;
    }
}
