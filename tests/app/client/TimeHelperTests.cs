/*
 * Checks the time and number helpers: clock texts, shortened large numbers, Unix stamps, local day
 * limits and stamps read from a wall clock, and also the timing of a dialog's entrance. The
 * calendar tests run in a Harness with a set time, and a zone where that matters, so their results
 * do not depend on the machine.
 */
using GameClient;
using UI;

namespace Trefoil.Tests.App;

public class TimeHelperTests
{
    [Theory]
    [InlineData(0, "")]
    [InlineData(0.4f, "00:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(65.9f, "01:05")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3725, "01:02:05")]
    public void Seconds_read_as_a_clock(float seconds, string text) => Assert.Equal(text, SUtility.Kit_NumToTime(seconds));

    [Theory]
    [InlineData(999, 1, "999")]
    [InlineData(2.5, 1, "2")]
    [InlineData(-0.5, 1, "0")]
    [InlineData(1500, 1, "1.5K")]
    [InlineData(2_500_000, 0, "2M")]
    [InlineData(1.234e15, 2, "1.23AA")]
    [InlineData(1e27, 0, "1AE")]
    public void A_large_number_takes_a_suffix(double number, int decimals, string text)
    {
        // The decimal separator follows the culture, so it is pinned to get "1.5K" everywhere.
        using var culture = new CultureScope("en-US");
        Assert.Equal(text, SUtility.Kit_FormatBigNum(number, decimals));
    }

    [Theory]
    [InlineData("Asia/Shanghai", "2026-03-10T17:00:00Z", "2026-03-10T16:00:00Z", 24)]
    [InlineData("Europe/Berlin", "2026-07-01T12:00:00Z", "2026-06-30T22:00:00Z", 24)]
    [InlineData("Europe/Berlin", "2026-03-29T12:00:00Z", "2026-03-28T23:00:00Z", 23)]
    [InlineData("Europe/Berlin", "2026-10-25T12:00:00Z", "2026-10-24T22:00:00Z", 25)]
    public void Stamps_are_Unix_time_and_days_follow_the_local_clock(string zone, string now, string midnight, int hours)
    {
        var options = new HarnessOptions { Zone = TimeZoneInfo.FindSystemTimeZoneById(zone), Now = DateTimeOffset.Parse(now) };
        using var engine = new Harness(options);
        var start = DateTimeOffset.Parse(midnight).ToUnixTimeSeconds();

        Assert.Equal((start, start + hours * 3600 - 1), (SUtility.Stamp_Today_00_00_00, SUtility.Stamp_Today_23_59_59));
        Assert.Equal(TimeUtil.Timestamp, SUtility.Stamp_TimeToStamp(Clock.Now.DateTime));
        Assert.Equal(Clock.Now.Date, SUtility.Stamp_StampToTime(start));
        // A stamp beyond the range of DateTime is held to year 9999 instead of throwing.
        Assert.Equal(9999, SUtility.Stamp_StampToTime(long.MaxValue).Year);
        Assert.Equal("1970-01-01 00:00:00", TimeUtil.FormatTime(0));
    }

    [Fact]
    public void Wall_clock_stamps_count_from_eight_in_the_morning()
    {
        using var engine = new Harness(new HarnessOptions { Now = new DateTimeOffset(2026, 3, 15, 12, 0, 0, TimeSpan.Zero) });
        var evening = DateTimeExt.GetTimestampFromString("18:30");

        Assert.Equal(new DateTimeOffset(2026, 3, 15, 18, 30, 0, TimeSpan.FromHours(8)).ToUnixTimeSeconds(), evening);
        // The clock reads 12:00 and the stamp 18:30, which is 6.5 hours or 23400 seconds apart.
        // The 66600 below is 18.5 hours, the time since that day's midnight.
        Assert.Equal(-23400, DateTimeExt.GetTimeSpan(evening));
        Assert.Equal(66600, evening - DateTimeExt.GetDayStart(evening));
        // The date is a Sunday, which counts as 7 here, not as the 0 of .NET's DayOfWeek.
        Assert.Equal(7, DateTimeExt.ToDateTime(evening).GetDayOfWeek());
        Assert.Throws<FormatException>(() => DateTimeExt.GetTimestampFromString("18"));
    }

    [Theory]
    [InlineData(360, 640)]
    [InlineData(1920, 1080)]
    [InlineData(300, 1400)]
    public void A_dialog_drops_in_from_out_of_view_even_in_a_frozen_game(int width, int height)
    {
        using var game = new GameHarness(new GameOptions { Width = width, Height = height });
        using var frozen = Clock.Freeze();
        ModMenu.Ins.Overlay([Template.Parse("Tall", """<DialogFrame name="Tall" size="860 1700" />""")]);
        var content = game.Find("Tall/Content");
        Assert.True(content.Box.ScreenRect.Min.Y >= height, $"It starts at {content.Box.ScreenRect}.");

        game.Wait(0.3);
        // After 0.3 seconds the content is still 100 units from its resting place, and by 0.45 it
        // is there, although the clock is frozen throughout.
        Assert.Equal(-100, content.LocalPosition.Y, 1f);
        game.Wait(0.15);
        Assert.Equal(Vector3.Zero, content.LocalPosition);
    }
}
