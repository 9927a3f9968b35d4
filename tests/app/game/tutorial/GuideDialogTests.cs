/*
 * Plays through the tutorial dialog as a player would, by mouse, keyboard and remote control, and
 * checks which panel opens, when it may be closed and what happens to the level clock. Most tests
 * boot a save at some level, deal that level and wait for the dialog, which Reach bundles. The
 * outcome is then read from the list of open screens and from whether the clock runs, because
 * closing the tutorial must uncover the right screen and release only a clock that nothing else
 * holds.
 */
using Trefoil.Tests.Features;
using UI;

namespace Trefoil.Tests.Puzzle;

/// <summary>When the tutorial opens, and the ways through and out of it.</summary>
public class GuideDialogTests : PlayTest
{
    private static readonly Vector2 BesideTheDialog = new(5, 200);

    /// <summary>
    /// Fails unless exactly one panel is present, so reading the name also proves that no second
    /// panel is showing.
    /// </summary>
    private static string Panel => Assert.Single(Scenes.FindAll<Guide>()).Node.Name;

    private string Description => Game.Find<GuideDialog>().txtDes.Text;

    [Theory]
    [InlineData(1, "FirstLevelPanel", 5.8)]
    [InlineData(5, "RevokePanel", 3)]
    [InlineData(15, "MagicPanel", 4)]
    [InlineData(20, "ShufflingPanel", 3.4)]
    public void A_level_that_brings_something_new_shows_it_once_before_the_clock_runs(int level, string panel, double loop)
    {
        Reach(level);
        Assert.Equal(panel, Panel);

        // Just before the first loop ends, neither a click outside nor Escape may close the
        // dialog. If one did, the wait for Close below would run out.
        Game.Wait(loop - 0.1);
        Game.ClickAt(BesideTheDialog);
        Game.Press(Key.Escape);
        Assert.False(Game.Sees("GuideDialog/Close"));

        Game.WaitUntil(() => Game.Sees("GuideDialog/Close"), seconds: 0.2);
        // The level still has its full 100 seconds, so the clock has not run behind the tutorial.
        Assert.Equal(100, Level.LeftOverTime, 0.02);

        Game.ClickAt(BesideTheDialog);
        Assert.Equal(["GameBoard"], OpenScreens);
        Assert.True(ClockRuns());
    }

    /// <summary>
    /// Levels 1 and 5 have a tutorial but lie below the highest level, so they are already won;
    /// level 6 is the highest but has none.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 6)]
    [InlineData(6, 6)]
    public void A_level_with_nothing_new_to_the_player_has_no_tutorial(int level, int highest)
    {
        Boot(MenuScreens.SaveAtLevel(highest));

        ScreenBot.Deal(level);
        // Gives a wrongly opened tutorial time to appear before the screens are listed.
        Game.Wait(3);

        Assert.Equal(["GameBoard"], OpenScreens);
    }

    [Fact]
    public void The_tutorial_comes_again_after_a_replay_of_a_level_that_is_not_won_yet()
    {
        Reach(1);
        Bot.AwaitBoard();

        Bot.Pause();
        Bot.Press("RePlay");
        Game.WaitUntil(Game.Sees<GuideDialog>);

        Assert.Equal("FirstLevelPanel", Panel);
    }

    [Fact]
    public void The_rules_button_walks_through_all_four_panels_at_the_players_pace()
    {
        Open(level: 2);
        Game.Tap("GameBoard/Rule");
        Assert.False(ClockRuns());
        Assert.True(Game.Host.ShowsBanner);

        List<(string, string)> seen = [];
        // Continue and NextMask both lead to the next panel, and the fourth click, on the last
        // panel, closes the dialog. Panel and text are noted before each click, while they still
        // show.
        foreach (var control in (string[])["Continue", "NextMask", "Continue", "NextMask"])
        {
            seen.Add((Panel, Description));
            Game.Click($"GuideDialog/{control}");
        }

        Assert.Equal(
        [
            ("FirstLevelPanel", LString.UI_GUIDEDIALOG_ONUISHOWARGS.T()),
            ("RevokePanel", LString.UI_GUIDEDIALOG_ONUISHOWARGS_1.T()),
            ("MagicPanel", LString.UI_GUIDEDIALOG_ONUISHOWARGS_2.T()),
            ("ShufflingPanel", LString.UI_GUIDEDIALOG_ONUISHOWARGS_3.T()),
        ], seen);
        Assert.Equal(["GameBoard"], OpenScreens);
        Assert.True(ClockRuns());
    }

    [Fact]
    public void Closing_a_tutorial_that_opened_over_the_pause_dialog_leaves_the_clock_stopped()
    {
        Boot(MenuScreens.SaveAtLevel(5));
        ScreenBot.Deal(5);
        // Pausing as soon as the tiles have landed gets in before the tutorial, which then opens
        // on top of the pause dialog.
        Game.WaitUntil(() => !Board.IsFlying);
        Game.Click("GameBoard/Pause");

        Game.WaitUntil(() => Game.Sees("GuideDialog/Continue"));
        Game.Click("GuideDialog/Continue");

        Assert.Equal(["GameBoard", "GamePauseDialog"], OpenScreens);
        Assert.False(ClockRuns());
    }

    [Fact]
    public void A_remote_control_waits_for_the_first_loop_and_then_needs_only_its_ok_key()
    {
        Reach(5, new GameOptions().OnTv());
        Game.Wait(1);
        Game.PressOk();
        Assert.Equal(["GameBoard", "GuideDialog"], OpenScreens);

        // One second plus 2.5 goes past the 3-second loop of this panel; only then does Continue
        // hold the focus that the OK key acts on.
        Game.Wait(2.5);
        Assert.Equal(Game.Find("GuideDialog/Continue"), Game.Focused);
        Game.PressOk();

        Assert.Equal(["GameBoard"], OpenScreens);
    }

    private void Reach(int level, GameOptions? options = null)
    {
        // The save and the deal use the same level, which makes it the highest and not yet won, as
        // the tutorial requires. It returns when the dialog appears, so waits in the tests count
        // from its opening.
        Boot(MenuScreens.SaveAtLevel(level), options);
        ScreenBot.Deal(level);
        Game.WaitUntil(Game.Sees<GuideDialog>);
    }
}
