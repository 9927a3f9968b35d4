/*
 * Checks how the engine runs its frames: callback phases, routines, destruction, the clock, scene
 * loads and box layout. A test puts probes or markup on the stage, moves the game on by hand with
 * a step or a wait, and then compares what was logged or laid out. Take hands back the calls
 * logged so far and empties the log, so an early Take keeps the setup's calls out of the later
 * comparison.
 */
namespace Trefoil.Tests.Engine;

public sealed class SceneTests : HarnessTest
{
    [Fact]
    public void A_frame_runs_its_phases_in_the_fixed_order()
    {
        var probe = NewProbe();
        IEnumerator<Wait> NoteAfter(Wait wait, string call)
        {
            yield return wait;
            probe.Calls.Add(call);
        }

        // The routines start in the reverse of the expected order, so the log comes out right
        // through the phases and not through the order of starting.
        probe.StartRoutine(NoteAfter(Wait.EndOfFrame, "end"));
        probe.StartRoutine(NoteAfter(Wait.Frame, "routine"));
        probe.StartRoutine(NoteAfter(Wait.FixedStep, "fixed"));
        Motion.Sequence(probe.Node).Call(() => probe.Calls.Add("motion"));
        Game.StepBy(TimeSpan.FromSeconds(0.02));

        Assert.Equal("wake enable fixed start frame routine motion late layout end", probe.Take(everyFrame: true));
    }

    [Fact]
    public void Destroying_deactivates_at_once_and_removes_at_the_end_of_the_frame()
    {
        var parent = new Node("Parent");
        var probe = NewProbe(parent: new Node("Child", parent));
        probe.Take();

        parent.Children[0].Destroy();
        Assert.Equal(("disable", false, 1), (probe.Take(), probe.IsAlive, parent.Children.Count));

        Game.Step();
        Assert.Equal(("destroy", 0), (probe.Take(everyFrame: true), parent.Children.Count));
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_frame_goes_on()
    {
        NewProbe().InFrame = () => throw new InvalidOperationException("boom");
        var next = NewProbe();

        // The step raises the logged error after the frame has run on, as the second probe's calls
        // show.
        Assert.Contains("boom", Assert.Throws<HarnessException>(() => Game.Step()).Message);
        Assert.Equal("wake enable start frame late layout", next.Take(everyFrame: true));
    }

    [Fact]
    public void A_routine_ends_for_good_when_its_node_is_deactivated()
    {
        var probe = NewProbe();
        var routine = probe.After(0.1f, probe.Note);

        probe.Node.SetActive(false);
        probe.Node.SetActive(true);
        Game.Wait(1);

        Assert.False(routine.IsRunning);
        Assert.DoesNotContain("note", probe.Calls);
    }

    [Fact]
    public void A_routine_that_is_cut_short_lets_go_of_what_it_holds()
    {
        static IEnumerator<Wait> Freeze()
        {
            // The using block releases the freeze when the iterator is disposed. A single step
            // does not last ten real seconds, so the scale is back at 1 only if the engine
            // disposes the routine it cuts short.
            using var frozen = Clock.Freeze();
            yield return Wait.RealSeconds(10);
        }

        var probe = NewProbe();
        probe.StartRoutine(Freeze());

        probe.Node.Destroy();
        Game.Step();

        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void What_is_put_under_a_destroyed_node_is_destroyed_too()
    {
        var (gone, moved) = (new Node("Gone"), NewProbe());
        gone.Destroy();
        Game.Step();
        moved.Take();

        moved.Node.SetParent(gone);
        Game.Step();

        Assert.Equal(("disable destroy", false, false), (moved.Take(), moved.IsAlive, new Node("Late", gone).IsAlive));
    }

    [Fact]
    public void Scaled_time_stands_still_until_the_last_freeze_is_released()
    {
        var probe = NewProbe();
        var repeats = 0;
        probe.Repeat(0.5f, 0.25f, () => repeats++);
        var (first, second) = (Clock.Freeze(), Clock.Freeze());

        first.Dispose();
        // A second release of the same freeze must count for nothing, or time would run during the
        // two seconds below.
        first.Dispose();
        Game.Wait(2);
        Assert.Equal(0, repeats);

        second.Dispose();
        Game.Wait(1);
        // Counted from the last release, the repeats fall at 0.5, 0.75 and 1.0 s.
        Assert.Equal(3, repeats);
    }

    [Fact]
    public void A_stall_counts_as_a_short_frame_except_in_real_time()
    {
        Game.StepBy(TimeSpan.FromMinutes(1));

        Assert.Equal((0.1f, 60.0), (Clock.Delta, Clock.RealTime));
    }

    [Fact]
    public void A_scene_load_replaces_all_but_what_is_kept_and_comes_after_the_destruction()
    {
        var (kept, lost) = (NewProbe("Kept"), NewProbe("Lost"));
        kept.Node.KeepAcrossScenes();
        Scenes.Offer("Next", Template.Parse("Next", """<Node><Probe name="New" /></Node>"""));
        string? lostAtLoad = null;
        // The last call is copied at the moment of loading, because after LoadScene the order
        // could no longer be told.
        Scenes.Loaded += _ => lostAtLoad = lost.Calls[^1];

        Game.LoadScene("Next");

        Assert.Equal("destroy", lostAtLoad);
        Assert.True(kept.IsAlive);
        Assert.Equal(["New"], Scenes.Roots.Select(root => root.Name));
    }

    [Fact]
    public void Pause_resume_and_quit_reach_every_active_component_once()
    {
        var probe = NewProbe();
        probe.Take();

        Array.ForEach([true, true, false], Game.Runtime.SetPaused);
        Game.Runtime.Quit();

        Assert.Equal("pause resume quit", probe.Take());
    }

    [Fact]
    public void Anchored_boxes_follow_the_window()
    {
        Game.Show("""
            <Node anchor="fill">
              <Node name="Corner" anchor="TopRight" pivot="TopRight" at="-10 -20" size="100 50" />
              <Node name="Inner" inset="10 20 30 40" />
            </Node>
            """);

        Game.Resize(1920, 960);

        // The stage is now 3840 by 1920 units at half a pixel a unit, with the world's origin in
        // its middle. Its corner is at 1920, 960, so the box starts at 1920 - 10 - 100 = 1810 and
        // 960 - 20 - 50 = 890.
        Assert.Equal(new Rect(1810, 890, 100, 50), Game.Find("Corner").Box.WorldRect);
        Assert.Equal(new Rect(5, 20, 1900, 930), Game.Find("Inner").Box.ScreenRect);
    }

    [Fact]
    public void A_new_parent_leaves_a_node_where_it_is_in_the_world()
    {
        Game.Show("""
            <Node>
              <Node name="From" at="100 0" scale="2"><Node name="Moved" at="10 10" size="20" /></Node>
              <Node name="To" anchor="Top" at="0 300" size="50" scale="0.5" angle="90" />
            </Node>
            """);
        var moved = Game.Find("Moved");

        moved.SetParent(Game.Find("To"));

        // Before the move the centre is at 100 + 2 × 10 = 120 and 2 × 10 = 20 with a size of 40,
        // hence the corner 100, 0. Keeping that needs a scale of 2 / 0.5 = 4 and an angle of 0 -
        // 90, read as 270.
        Assert.Equal(0, Vector2.Distance(new Vector2(100, 0), moved.Box.WorldRect.Min), 0.01);
        Assert.Equal((4, 270), (moved.LocalScale.X, MathF.Round(moved.LocalAngles.Z)));
    }
}
