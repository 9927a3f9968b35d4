using KestPlugin.Data.Json;

namespace GameClient;

/// <summary>The days and hours of each week in which house ads are hidden.</summary>
/// <param name="jArray">[[first day, last day], [first hour, end hour]], with Sunday as day 0.</param>
public sealed class AdShowTime(JArray jArray)
{
    private static readonly List<int> allWeekDays = [1, 2, 3, 4, 5, 6, 0];

    private List<int> weekDays = [];

    public int StartDay { get; } = jArray[0][0].AsInt();

    public int EndDay { get; } = jArray[0][1].AsInt();

    public int StartHour { get; } = jArray[1][0].AsInt();

    /// <summary>The first hour that is no longer hidden.</summary>
    public int EndHour { get; } = jArray[1][1].AsInt();

    /// <summary>Whether a house ad may be shown now.</summary>
    public bool IsShow
    {
        get
        {
            GetWeekDays(StartDay, EndDay);
            return !weekDays.Contains((int)Clock.Now.DayOfWeek) || Clock.Now.Hour < StartHour || Clock.Now.Hour >= EndHour;
        }
    }

    /// <summary>Lists the days of the window, which may run on past Sunday.</summary>
    public void GetWeekDays(int startDay, int endDay)
    {
        var (first, last) = (allWeekDays.IndexOf(startDay), allWeekDays.IndexOf(endDay));
        weekDays = first < 0 || last < 0 ? []
            : last < first ? [.. allWeekDays[..(last + 1)], .. allWeekDays[first..]]
            : allWeekDays[first..(last + 1)];
    }
}
