/*
 * Checks the three kinds of timer on Utility, namely wall clock stamps, repeating periods and
 * delays, and that the back key reaches the host. Actions append their names to one string, which
 * records what fired and in what order while the harness moves time on.
 */
using GameClient;

namespace Trefoil.Tests.App;

public class TimerTests
{
    private string _fired = "";

    private static Utility Timers => Utility.Ins!;

    [Fact]
    public void Due_wall_clock_timers_fire_once_in_the_order_of_their_stamps()
    {
        using var game = new GameHarness();
        var now = SUtility.Stamp_NowDateTime;
        var removed = Note("x");
        Timers.AddTimer(now + 3600, Note("c"));
        Timers.AddTimer(now, Note("b"));
        Timers.AddTimer(now, removed);
        Timers.AddTimer(now - 5, Note("a"));
        // Removal needs the stamp and the very same action; b shares the stamp and must survive.
        Timers.RemoveTimer(now, removed);

        game.Wait(3);
        Assert.Equal("ab", _fired);

        // Moves the clock an hour on, past the stamp of c; the short wait after it lets the timers
        // notice.
        game.StepBy(TimeSpan.FromHours(1));
        game.Wait(1.1);
        Assert.Equal("abc", _fired);
    }

    [Fact]
    public void A_period_counts_from_the_start_of_the_run_and_an_action_may_remove_itself()
    {
        using var game = new GameHarness();
        game.Wait(10);
        Timers.AddUpdateTimer(4, Once);
        Timers.AddUpdateTimer(5, Note("a"));
        Timers.AddUpdateTimer(5, Note("b"));

        // The run is already over 10 seconds old, so periods of 4 and 5 are both overdue and fire
        // at once. The next 5 falls at 15 seconds, after the second check and before the third.
        game.Wait(1.1);
        Assert.Equal("1ab", _fired);
        game.Wait(3);
        Assert.Equal("1ab", _fired);
        game.Wait(2.5);
        Assert.Equal("1abab", _fired);

        void Once()
        {
            _fired += "1";
            Timers.RemoveUpdateTimer(4, Once);
        }
    }

    [Fact]
    public void A_period_that_an_action_removes_and_adds_again_goes_on_with_the_new_action()
    {
        using var game = new GameHarness();
        game.Wait(10);
        var old = Note("old");
        Timers.AddUpdateTimer(5, old);
        Timers.AddUpdateTimer(2, Renew);

        game.Wait(2.5);
        // Renew was added second yet ran before old, which therefore never fired. By the next
        // check the run is about 19 seconds old, so only the mark at 15 has added another "new".
        Assert.Equal("new", _fired);
        game.Wait(6.5);
        Assert.Equal("newnew", _fired);

        void Renew()
        {
            Timers.RemoveUpdateTimer(2, Renew);
            Timers.RemoveUpdateTimer(5, old);
            Timers.AddUpdateTimer(5, Note("new"));
        }
    }

    [Fact]
    public void A_frozen_game_holds_a_delay_but_not_a_period()
    {
        using var game = new GameHarness();
        Timers.Delay(Note("delay"), 1);
        Timers.AddUpdateTimer(2, Note("period "));
        using (Clock.Freeze())
        {
            game.Wait(2.5);
        }

        game.Wait(1.1);
        Assert.Equal("period delay", _fired);
    }

    [Fact]
    public void The_back_key_goes_to_the_host()
    {
        using var game = new GameHarness();
        game.Press(Key.Escape);
        game.Step();

        Assert.Single(game.Host.CallsTo("quit"));
    }

    private Action Note(string name) => () => _fired += name;
}
