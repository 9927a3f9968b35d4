namespace GameClient;

/// <summary>A local notification.</summary>
public sealed record NotificationInfo(string Title, string Message, NotificationTime Time);

/// <summary>When a notification fires: some seconds from now, or else today at a local time, even one that has passed.</summary>
public sealed class NotificationTime
{
    private const int Unset = -1;

    public int Hour { get; set; } = Unset;

    public int Minute { get; set; } = Unset;

    public int Second { get; set; } = Unset;

    public int AddSecond { get; set; }

    /// <summary>The local time to fire at. An unset hour is fixed to the current one, an unset minute or second to 0.</summary>
    public DateTime ToDateTime()
    {
        if (AddSecond != 0)
        {
            return Clock.Now.DateTime.AddSeconds(AddSecond);
        }

        Hour = Hour == Unset ? Clock.Now.Hour : Hour;
        Minute = Minute == Unset ? 0 : Minute;
        Second = Second == Unset ? 0 : Second;
        return Clock.Now.Date + new TimeSpan(Hour, Minute, Second);
    }

    /// <summary>The same moment in Unix milliseconds.</summary>
    public long ToTimeMillis()
    {
        var time = ToDateTime();
        return SUtility.Stamp_TimeToStamp(time) * 1000 + time.Millisecond;
    }
}
