/*
 * Checks motions on a node: their easing, timing, sequencing and ending. Each test starts motions,
 * lets game time pass with Game.Wait, and compares the node's position, scale or angle with the
 * value worked out for that moment.
 */
namespace Trefoil.Tests.Engine;

public sealed class MotionTests : HarnessTest
{
    private readonly Node _node;

    public MotionTests() => _node = new("Moving");

    [Fact]
    public void A_motion_eases_out_and_finishes_exactly_once_on_time()
    {
        var finished = 0;
        _node.MoveTo(new Vector3(100, 0, 0), 1).Then(() => finished++);

        Game.Wait(0.5);
        // The default ease slows towards the end: at half time it has covered 1 - 0.5 * 0.5 = 0.75
        // of the way.
        Assert.Equal(75, _node.LocalPosition.X, 0.01);

        Game.Wait(0.5);
        Assert.Equal((100, 1), (_node.LocalPosition.X, finished));
    }

    [Fact]
    public void A_sequence_plays_its_steps_in_turn_each_from_where_the_last_left_off()
    {
        var calls = new List<float>();
        // With the clock frozen, the sequence can advance just because it is unscaled.
        using var frozen = Clock.Freeze();
        Motion.Sequence(_node)
            .Append(_node.MoveTo(new Vector3(10, 0, 0), 0.5f)).Join(_node.ScaleTo(2, 0.25f))
            .Call(() => calls.Add(_node.LocalPosition.X))
            .Pause(0.5f)
            .Append(_node.MoveTo(new Vector3(30, 0, 0), 1).Eased(Ease.Linear))
            .Unscaled();

        Game.Wait(1.5);

        Assert.Equal([10], calls);
        // The move ends at 0.5 s and the pause at 1 s, so at 1.5 s the last move is halfway from
        // 10 to 30. Had it started from 0, where the node was when it was created, it would be at
        // 15.
        Assert.Equal(20, _node.LocalPosition.X, 0.01);
        Assert.Equal(2, _node.LocalScale.X);
    }

    [Fact]
    public void A_call_in_a_sequence_can_add_to_it()
    {
        var sequence = Motion.Sequence(_node);
        // The call is the last step when it runs, so the sequence must look for new steps before
        // it counts as finished.
        sequence.Call(() => sequence.Append(_node.ScaleTo(2, 0.5f)));

        Game.Wait(1);

        Assert.Equal(2, _node.LocalScale.X);
    }

    [Fact]
    public void Killed_motions_and_those_of_a_destroyed_node_never_finish()
    {
        var other = new Node("Other");
        var sequence = Motion.Sequence(_node).Append(_node.ScaleTo(0, 1).Then(Fail));
        other.ScaleTo(0, 1).Then(Fail);
        Game.Wait(0.5);

        sequence.Kill();
        other.Destroy();
        Game.Wait(1);

        // Frozen where the kill met it: three quarters of the way from 1 to 0.
        Assert.Equal(0.25, _node.LocalScale.X, 0.001);

        static void Fail() => Assert.Fail("The motion finished.");
    }

    [Fact]
    public void Overlapping_shakes_leave_the_node_where_it_was()
    {
        _node.Shake(1, 20, 20, 50, snap: true);
        Game.Wait(0.25);
        Assert.NotEqual(Vector3.Zero, _node.LocalPosition);

        // The second shake starts while the node is displaced, and must not take that place for
        // its rest position. Both are over by 1.35 s.
        _node.Shake(1, 20, 20, 50, snap: true);
        Game.Wait(1.1);

        Assert.Equal(Vector3.Zero, _node.LocalPosition);
    }

    [Fact]
    public void A_turn_goes_the_shorter_way_round()
    {
        _node.TurnTo(350, 1).Eased(Ease.Linear);

        Game.Wait(0.5);

        // From 0 to 350 the short way is 10 degrees back, so halfway is -5, read as 355. The long
        // way would give 175.
        Assert.Equal(355, _node.LocalAngles.Z, 0.01);
    }
}
