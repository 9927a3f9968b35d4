/*
 * Runs the game on a clock that the test moves, and checks when a new day gives back the sign-in
 * and the five wheel spins. Each test first uses the day up through WithTheDayUsedUp, then passes
 * time or restarts at another time. Allowance reads the static Client.Ins, so after a restart it
 * speaks for the newest run.
 */
using GameClient;
using UI;
using static Trefoil.Tests.Features.MenuPlayer;

namespace Trefoil.Tests.Features;

public class DayChangeTests
{
    private static readonly DateTimeOffset LateEvening = new(2026, 3, 10, 23, 59, 0, TimeSpan.Zero);

    /// <summary>Whether the sign-in is open, and how many spins are left.</summary>
    private static (bool, int) Allowance => (Client.Ins.Sign.IsCanSign, Client.Ins.LuckyTurn.TurnsLeft);

    [Fact]
    public void Midnight_brings_back_the_sign_in_the_spins_and_their_dots_and_saves()
    {
        using var game = WithTheDayUsedUp(new GameOptions { Now = LateEvening });
        Client.Ins.Game.AddDiamond(5);
        Client.Ins.LuckyTurn.Upgrade();
        // Pass adds 1.1 seconds of running to each jump: 50 seconds from 23:59:00 end near
        // 23:59:51, still the old day, and the next 10 end just after midnight.
        game.Pass(TimeSpan.FromSeconds(50));
        Assert.False(game.Sees("Sign/Dot") || game.Sees("Turn/Dot"));

        game.Pass(TimeSpan.FromSeconds(10));

        Assert.True(game.Sees("Sign/Dot") && game.Sees("Turn/Dot"));
        Assert.Equal(0, game.ReadSave().Get("ModLuckyTurn.TodayTurnTimes").AsInt());
        Assert.Equal(1, game.ReadSave().Get("ModLuckyTurn.UpgradeTimes").AsFloat());
    }

    [Fact]
    public void A_restart_days_later_begins_one_new_day()
    {
        using var game = WithTheDayUsedUp(new GameOptions());
        using var sameDay = game.Restart(TimeSpan.FromHours(11));
        sameDay.Wait(2);
        Assert.Equal((false, 0), Allowance);
        Assert.False(sameDay.Sees<DailySignDialog>());

        using var later = sameDay.Restart(TimeSpan.FromDays(3));
        var days = 0;
        // Registered before the first wait, so that it counts the day event of this run: three
        // days away must raise it once, not three times.
        GameModule.EventOnTomorrow.Register((_, _) => days++);
        later.Wait(4);

        Assert.Equal(1, days);
        Assert.Equal((true, 5), Allowance);
        Assert.True(later.Sees<DailySignDialog>());
    }

    [Fact]
    public void Quitting_just_after_midnight_does_not_swallow_the_new_day()
    {
        using var game = WithTheDayUsedUp(new GameOptions { Now = LateEvening });
        // Pass would also wait for the day check; without that wait the game quits at 00:01.
        game.Time.Advance(TimeSpan.FromMinutes(2));

        using var again = game.Restart();

        Assert.Equal((true, 5), Allowance);
    }

    [Fact]
    public void A_clock_turned_back_gives_nothing_until_the_stored_day_is_over()
    {
        using var game = WithTheDayUsedUp(new GameOptions());
        using var yesterday = game.Restart(TimeSpan.FromDays(-1));
        yesterday.Wait(2);
        Assert.Equal((false, 0), Allowance);

        // With the allowance used up on day D and the restart on D-1, this step only reaches D,
        // the stored day itself; the next one reaches D+1.
        yesterday.Pass(TimeSpan.FromDays(1));
        Assert.Equal((false, 0), Allowance);

        yesterday.Pass(TimeSpan.FromDays(1));
        Assert.Equal((true, 5), Allowance);
    }

    [Fact]
    public void A_clock_that_was_once_far_ahead_does_not_hold_the_spins_back_for_good()
    {
        using var game = WithTheDayUsedUp(new GameOptions());
        using var corrected = game.Restart(TimeSpan.FromDays(-365));

        // This is still 364 days before the day on which the spins were used, so waiting for that
        // day to end would block them for about a year.
        using var nextDay = corrected.Restart(TimeSpan.FromDays(1));
        nextDay.Wait(2);

        Assert.Equal(5, Client.Ins.LuckyTurn.TurnsLeft);
    }

    [Theory]
    [InlineData("2026-03-08T00:00:30-05:00", 23)]
    [InlineData("2026-11-01T00:00:30-04:00", 25)]
    public void A_day_on_which_the_clocks_change_ends_at_local_midnight(string justAfterMidnight, int hours)
    {
        using var game = WithTheDayUsedUp(new GameOptions
        {
            Now = DateTimeOffset.Parse(justAfterMidnight).ToUniversalTime(),
            Zone = TimeZoneInfo.FindSystemTimeZoneById("America/New_York"),
        });

        // From 00:00:30 this reaches 23:59:30 local time, in March after 22:59 hours and in
        // November after 24:59. A fixed 24-hour day would end an hour late in the one and an hour
        // early in the other.
        game.Pass(TimeSpan.FromHours(hours) - TimeSpan.FromMinutes(1));
        Assert.Equal((false, 0), Allowance);

        game.Pass(TimeSpan.FromMinutes(1));
        Assert.Equal((true, 5), Allowance);
    }

    private static GameHarness WithTheDayUsedUp(GameOptions options)
    {
        var game = AtMenu("{'ModLuckyTurn': {'TodayTurnTimes': 5}}", options);
        Client.Ins.Sign.Sign(isAdSign: false);
        return game;
    }
}
